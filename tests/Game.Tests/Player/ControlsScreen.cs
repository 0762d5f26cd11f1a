using Engine;

namespace Game.Tests.Player;

/// <summary>What the player's screen shows of the controls: every drawn element and its text, and how the mouse is used.</summary>
public static class ControlsScreen
{
    public static string Describe()
    {
        var shown = new List<string>();
        var canvas = SceneObject.FindWithTag("UIManager");
        if (canvas != null) Walk(canvas.Transform, "", shown);
        shown.Add($"mouse as finger={Input.MouseActsAsTouch}");
        shown.Add($"cursor={Cursor.LockState}");
        return string.Join("\n", shown);
    }

    static void Walk(Transform t, string path, List<string> shown)
    {
        if (!t.SceneObject.ActiveSelf) return;
        path += "/" + t.SceneObject.Name;
        var text = t.SceneObject.GetComponent<Text>();
        if (t.SceneObject.GetComponent<Image>() != null || text != null) shown.Add(text != null ? $"{path} \"{text.Value}\"" : path);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), path, shown);
    }
}
