namespace Tocklers.Playtest;

// A new player's way through the start-up screens.
public partial class GameDriver
{
    /// <summary>Waits for the age gate and points its slider at a grown-up age.</summary>
    public void ChooseAge()
    {
        RunUntil(() => CanClick("Terms"));
        UiRect slider = Scene.Find<AgeSelectionDialogController>()!.GetComponentInChildren<Slider>()!.UiRect;
        Click(slider.Center.XY + new Vector2(slider.Width * Canvas.ScreenScale / 4f, 0f));
    }

    /// <summary>Returns when the sign-in panel shows.</summary>
    public void PassAgeGate()
    {
        ChooseAge();
        Click("Confirm");
        RunUntil(() => CanClick("SignIn/Guest"));
    }

    /// <summary>Opens the e-mail dialog from the sign-in panel and fills in its empty fields.</summary>
    public void EnterCredentials(string email, string password)
    {
        Click("SignIn/Email");
        Run(0.5f);
        List<TextField> fields = Scene.FindAll<TextField>();
        Click(fields[0].UiRect.Center.XY);
        Type(email);
        Click(fields[1].UiRect.Center.XY);
        Type(password);
    }
}
