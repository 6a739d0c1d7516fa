namespace Tocklers.Game.Menu;

/// <summary>
/// Hands pages and mail to the computer's own programs. Whether one came up cannot always be told, so the address is shown each time,
/// for a player who has no browser or mail program.
/// </summary>
public static class OutsideLinks
{
    public static bool OpenPage(string url) => Tell(App.OpenUrl(url), "PageOpening", "PageNotOpened", url);

    public static bool WriteMail(string address, string subject, string body) =>
        Tell(App.OpenMail(address, subject, body), "MailOpening", "MailNotOpened", address);

    private static bool Tell(bool opened, string openingKey, string notOpenedKey, string address)
    {
        string text = new LocalizedString(opened ? openingKey : notOpenedKey).With(new Dictionary<string, string> { ["address"] = address }).Text;
        TocklerSceneController.Instance.ShowToastMessage(text, opened ? ToastType.NEUTRAL : ToastType.ERROR);
        return opened;
    }
}
