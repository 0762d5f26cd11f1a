using Engine;

namespace Game.Tests.Menus;

/// <summary>The app as it starts, on the title menu, with the presses a player makes on its panels.</summary>
public sealed class MenuFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly FakeAdverts Adverts = new();

    public MenuFixture()
    {
        Host = GameTestHost.Create();
        // The app-open advert would cover the menu's first seconds.
        Engine.Services.Adverts = Adverts;
        Host.LoadScene(GameLauncher.FirstScene);
        Host.Step(2);
    }

    public static Button ButtonNamed(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;

    public UI_Control Overlay => SceneObject.FindAll<UI_Control>(true).Single(c => c.SceneObject.Name == "Transisi");

    /// <summary>Presses and releases the mouse over a button, as a player's click.</summary>
    public void Press(string buttonName)
    {
        var button = SceneObject.Find(buttonName);
        if (button == null) throw new InvalidOperationException($"no active button '{buttonName}'");
        Press(button);
    }

    /// <summary>Clicks one button of several of the same name.</summary>
    public void Press(SceneObject button)
    {
        Host.Input.MousePosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        Host.Input.HoldMouse(0);
        Host.Step();
        Host.Input.ReleaseMouse(0);
        Host.Step();
    }

    /// <summary>Lets a panel's pop-in settle.</summary>
    public void Settle() => Host.StepSeconds(1.2f);

    public void Dispose() => Host.Dispose();
}
