/*
 * Joins a random adjective, a random noun and a number into one name. Nothing is remembered
 * between calls, so the same name can come up again.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Makes up names like BraveFox123 for new players.</summary>
public sealed class NicknameGenerator
{
    /// <summary>
    /// Both bounds have three digits, so the number does too and never needs padding.
    /// </summary>
    private const int LowestNumber = 100;
    private const int NumberLimit = 999;

    /// <summary>
    /// Each word starts with a capital and has no space, which keeps the joined parts readable. A
    /// word listed twice, such as Happy or Magic, has two places in the draw.
    /// </summary>
    private readonly string[] _adjectives =
    [
        "Brave", "Calm", "Chill", "Clever", "Cool", "Crazy", "Crisp", "Dandy", "Dizzy", "Eager", "Elite", "Fancy", "Fiery",
        "Fresh", "Funny", "Fuzzy", "Giant", "Grand", "Great", "Happy", "Hyper", "Ideal", "Jolly", "Jumpy", "Lucky", "Magic",
        "Merry", "Misty", "Nifty", "Noble", "Omega", "Proud", "Quick", "Quiet", "Rapid", "Royal", "Sharp", "Silly", "Smart",
        "Solid", "Sonic", "Super", "Sweet", "Swift", "Trick", "Ultra", "Vital", "Wild", "Young", "Zesty", "Agile", "Alpha",
        "Basic", "Breezy", "Bright", "Charming", "Daring", "Dreamy", "Epic", "Flame", "Funky", "Glory", "Happy", "Ideal",
        "Jolly", "Keen", "Lively", "Magic", "Neat", "Prime", "Quiet", "Sunny", "Tough", "Urban", "Vivid", "Witty", "Xtra",
        "Youth", "Zippy", "Fluffy", "Hot", "Cold", "Big", "Huge",
    ];

    private readonly string[] _nouns =
    [
        "Angel", "Ant", "Ape", "Bat", "Bear", "Bee", "Bird", "Bison", "Bull", "Cat", "Cobra", "Crab", "Crow", "Deer", "Dog",
        "Dove", "Duck", "Eagle", "Elk", "Fish", "Fox", "Frog", "Goat", "Hare", "Hawk", "Horse", "Lion", "Llama", "Lynx",
        "Mole", "Moose", "Mouse", "Mule", "Otter", "Owl", "Panda", "Pig", "Puma", "Quail", "Ram", "Rat", "Raven", "Seal",
        "Shark", "Sheep", "Skunk", "Sloth", "Snake", "Swan", "Tiger", "Toad", "Viper", "Whale", "Wolf", "Yak", "Zebra",
        "Alien", "Drone", "Fairy", "Ghost", "Ghoul", "Gnome", "Hydra", "Imp", "Mage", "Nymph", "Ogre", "Pixie", "Robot",
        "Troll", "Witch", "Worm", "Yeti", "Elf", "Orc", "Ball", "Key", "Time", "Rewind", "Loop", "Smirk",
    ];

    /// <summary>
    /// With the present lists a name has from 9 characters, as in BigAnt123, to 17, as in
    /// CharmingRewind123; a longer word raises that upper length wherever names are shown or
    /// stored.
    /// </summary>
    public string GenerateNickname() => $"{_adjectives.GetRandomItem()}{_nouns.GetRandomItem()}{Rng.Range(LowestNumber, NumberLimit)}";
}
