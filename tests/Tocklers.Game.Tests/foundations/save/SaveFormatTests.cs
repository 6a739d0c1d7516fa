/*
 * Holds the stored forms of PlayerState to exact bytes, names and values: the MessagePack save
 * file, the JSON cloud copy and the enciphered file of early versions. A change to the order or
 * names of members shows up here before it makes existing saves unreadable. Tests that load a save
 * put the file in place first and only then touch game.Save. Encipher takes its key material from
 * the running game's settings, so it needs an open game.
 */
using System.Security.Cryptography;
using System.Text;
using MessagePack;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tocklers.Game.Tests;

public sealed class SaveFormatTests
{
    /// <summary>
    /// Shared between tests, so leave it unchanged. Its 2, 300 and 7 reappear in the expected
    /// texts, next to the defaults of the members not set here.
    /// </summary>
    private static readonly TocklerPassData OneStepPass = new()
    {
        St = [new() { Rw = new() { Lo = 2 }, RwG = new() { Am = 300, Ch = 7, Cu = CurrencyType.HARD } }],
    };

    [Fact]
    public void The_save_file_is_an_array_that_any_MessagePack_reader_understands()
    {
        var state =
            new PlayerState { pid = "ab", stateVersion = 9, hc = 300, charPwr = { [3] = 5 }, TocklerPass = OneStepPass, pssComp = "x" };

        byte[] bytes = SaveFiles.Serialize(state);

        // DC004B announces an array of 75 elements, A26162 is the text "ab", C0 is null, C2 is
        // false, and D3 starts a 64-bit integer, here the lowest one.
        Assert.StartsWith("DC004B" + "A26162" + "C0" + "C2C2" + "0000" + "D38000000000000000", Convert.ToHexString(bytes));
        // CA marks a four-byte float, here the 0.5 in the list below.
        Assert.Contains("CA3F000000", Convert.ToHexString(bytes));
        // pssComp was set to "x" but does not appear: the file holds the pass as nested arrays
        // instead.
        Assert.Equal(
            """["ab",null,false,false,0,0,-9223372036854775808,null,null,null,0,[],[],0,0,0,300,0,0,0,0,{"3":5},{},true,null,0,null,""" +
            "0,0,0,0,0,0,0.5,1,0,0,0,[],0,[null,[[null,[null,1,0,2,2],[null,300,7,0,1]]]],0,0,0,0,0,0,0,0,0,[],0,0,0,{},{}," +
            "null,null,null,null,null,null,null,null,0,0,false,false,false,false,9,0,0,0,0]",
            MessagePackSerializer.ConvertToJson(bytes));
    }

    /// <summary>
    /// The current layout has 75 elements. 20 still reaches hc at index 16 but cuts off what
    /// follows, 71 loses the last four, dailyAdDay among them, and 80 adds five unknown ones, which
    /// are ignored with a log entry.
    /// </summary>
    [Theory]
    [InlineData(20, 0, false)]
    [InlineData(71, 0, false)]
    [InlineData(80, 44, true)]
    public void A_save_of_an_older_or_newer_layout_gives_what_it_has(int elements, int dailyAdDay, bool isNewer)
    {
        using var game = TestGame.Bare();
        object[] stored = MessagePackSerializer.Deserialize<object[]>(SaveFiles.Serialize(new PlayerState { hc = 12, dailyAdDay = 44 }));
        object[] resized = [.. stored.Concat(Enumerable.Repeat("from the future", 5)).Take(elements)];
        File.WriteAllBytes(Path.Combine(game.DataFolder, "socialCache"), MessagePackSerializer.Serialize(resized));

        // Where the array is too short to reach vibrations and crDiff, they must keep their
        // defaults of true and 1 and not drop to false and 0.
        Assert.Equal((12, dailyAdDay, true, 1), (game.Save.hc, game.Save.dailyAdDay, game.Save.vibrations, game.Save.crDiff));
        Assert.Equal(isNewer, game.HasLogged("newer version"));
    }

    [Fact]
    public void The_cloud_copy_has_its_fixed_names_and_carries_the_pass_packed()
    {
        using var game = TestGame.Bare();
        (game.Save.TocklerPass, game.Save.questsWeekOfYear, game.Save.charPwr[3]) = (OneStepPass, 53, 5);

        var copy = JObject.Parse(JsonConvert.SerializeObject(SaveManager.Instance.GetSaveData(processForBack: true)));

        // Joining the names compares their order as well.
        Assert.Equal(
            "pid cid sVers ggLi appLi stars ptMins lstLogin nck cntry cntint rewinds prcs entls nct ags agss hc thc sc ex lvl charPwr " +
            "charCards Svibr lang ico icU world mission prestige missCnt missRnk missWnstrk missSuccess crDiff msRwTm msRwClI msRwStI " +
            "bxs bxesOpnd pssComp pssExpTm pssIdx pssPnts pssGld pssClt pssGlClt glRwM glRwD shpDaiDl shpDaiDlD shpDaiFreeT " +
            "shpDaiFreeChr nadsST vsc capsuleVideoCooldown dq wq ds ws dp wp dc wc dy wy wr dr dscRw insRw dlRw dlRwa dlAdInd dlAdDay",
            string.Join(' ', copy.Properties().Select(member => member.Name)));
        Assert.Equal((53, 5), ((int)copy["dy"]!, (int)copy["charPwr"]!["3"]!));
        // H4sI is how a gzip stream begins in Base64; unpacked, it gives the pass as JSON.
        Assert.StartsWith("H4sI", (string?)copy["pssComp"]);
        Assert.Equal(
            """{"St":[{"Rw":{"Am":1,"Ch":0,"Lo":2,"Cu":2},"RwG":{"Am":300,"Ch":7,"Lo":0,"Cu":1}}]}""",
            JsonStringCompressor.Decompress((string?)copy["pssComp"]));
    }

    [Fact]
    public void The_enciphered_save_of_early_versions_is_read_when_there_is_no_other()
    {
        using var game = TestGame.Bare();
        string pass = JsonStringCompressor.Compress(JsonConvert.SerializeObject(OneStepPass))!;
        string legacyPath = Path.Combine(game.DataFolder, "qvxzjf");
        // The old file has blanks where Base64 has plus signs, which the reader must undo. A null
        // list has to come out empty, and an unknown member has to be ignored.
        File.WriteAllText(
            legacyPath, Encipher($$"""{"nck":"Žofka","hc":77,"bxs":null,"unknown":1,"pssComp":"{{pass}}"}""").Replace('+', ' '));

        Assert.Equal(("Žofka", 77), (game.Save.nickname, game.Save.hc));
        Assert.Equal(OneStepPass.St, game.Save.TocklerPass!.St);
        Assert.Empty(game.Save.bxs);

        // Once a new save has been written it takes precedence, although the old file stays in
        // place.
        game.Save.hc = 78;
        game.Restart();
        Assert.Equal(78, game.Save.hc);
        Assert.True(File.Exists(legacyPath));
    }

    [Fact]
    public void A_damaged_save_with_no_copy_beside_it_goes_on_from_the_enciphered_one_and_says_so()
    {
        using var game = TestGame.Bare();
        game.ExpectError("Failed to load save");
        File.WriteAllText(Path.Combine(game.DataFolder, "qvxzjf"), Encipher("""{"hc":77,"missCnt":3}""").Replace('+', ' '));
        // 0xc1 is a byte that MessagePack never uses, so the file is certain to be unreadable.
        File.WriteAllBytes(Path.Combine(game.DataFolder, "socialCache"), [0xc1]);

        Assert.Equal(77, game.Save.hc);
        Assert.Equal(
            SaveNotice.Format("SaveDamagedKept", 3, 0, 77, Path.Combine(game.DataFolder, "socialCache.unread1")),
            SaveNotice.Describe());
    }

    [Fact]
    public void A_dictionary_rebuilt_from_lists_keeps_the_first_of_equal_keys_and_refuses_uneven_lists()
    {
        var dictionary = new SerializableDictionary<int, int> { [3] = 1 };
        // Fills the lists from the dictionary: keys [3], values [1]. One more key makes them
        // uneven, which must throw; one more value then gives the pairs (3, 1) and (3, 2), of
        // which the first wins.
        dictionary.OnBeforeSerialize();
        dictionary.SerializedKeys.Add(3);
        Assert.Throws<InvalidDataException>(dictionary.OnAfterDeserialize);

        dictionary.SerializedValues.Add(2);
        dictionary.OnAfterDeserialize();
        Assert.Equal(1, dictionary[3]);
    }

    private static string Encipher(string text)
    {
        GameSettings settings = TocklersGame.Services.Settings;
        // The 48 derived bytes are split into a 32-byte key and a 16-byte initialisation vector.
        byte[] secret = Rfc2898DeriveBytes.Pbkdf2(settings.LegacySaveKey, settings.LegacySaveSalt, 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = secret[..32];
        // The text is encrypted as UTF-16, so the reader has to decode it the same way.
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(text), secret[32..]));
    }
}
