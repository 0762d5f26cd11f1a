using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The loading scene's worker: builds the target level in the background, shows the percentage and the
/// bar as the build's stages finish, holds at the end with "100%" for a second, then lets the level in.
/// </summary>
public sealed class v_SceneLoader : Behaviour
{
    public const float Tahan = 0.9f;

    /// <summary>The scene that the loading scene loads; play writes it, nothing resets it.</summary>
    public static string targetSceneName = GameLevel.SceneName;

    static v_SceneLoader() => WorldStatics.Register(() => targetSceneName = GameLevel.SceneName);

    public Text? loadingText;
    public float loadingProgress;
    public ProgressBar? loadingBar;

    SceneLoad? load;

    /// <summary>The background load under way (tests and the loading screen read its stage).</summary>
    public SceneLoad? Load => load;

    protected override void OnStart() => StartRoutine(LoadAsynchronously(targetSceneName));

    protected override void OnFrame()
    {
        if (loadingBar != null) loadingBar.Value = loadingProgress;
    }

    IEnumerator LoadAsynchronously(string sceneName)
    {
        // Never load the loading scene itself, nor a scene that is not there: the screen would hang or loop.
        if (string.IsNullOrEmpty(sceneName) || sceneName == UI_Control.LoadingScene || !SceneManager.Exists(sceneName))
        {
            Log.Error($"Scene tujuan loading tidak ada : '{sceneName}', kembali ke menu");
            SceneManager.Load(GameLauncher.FirstScene);
            yield break;
        }
        load = SceneManager.LoadAsync(sceneName);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            loadingProgress = Mathx.Clamp01(load.Progress / Tahan);
            if (loadingText != null) loadingText.Value = Persen(loadingProgress);
            if (load.Progress >= Tahan)
            {
                loadingProgress = 1f;
                if (loadingText != null) loadingText.Value = "100%";
                yield return Wait.Seconds(1f);
                load.AllowActivation = true;
            }
            yield return null;
        }
    }

    /// <summary>The shown progress as a whole percentage, rounded: 0.5 is "50%".</summary>
    public static string Persen(float progress) => (int)MathF.Round(progress * 100f, MidpointRounding.AwayFromZero) + "%";
}
