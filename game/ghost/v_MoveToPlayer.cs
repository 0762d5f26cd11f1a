using Engine;

namespace Game;

/// <summary>
/// A scripted figure: each time it is shown it glides in a straight line to the point its target held at
/// that moment, then hides itself like the ghost does.
/// </summary>
public sealed class v_MoveToPlayer : Behaviour
{
    public Transform? TargetPos;
    /// <summary>Length of the glide in seconds.</summary>
    public float LamaMove = 1f;

    TweenHandle glide;

    protected override void OnEnable()
    {
        if (TargetPos == null)
        {
            Log.Error($"{Name}: tidak ada tujuan untuk meluncur");
            return;
        }
        // A glide cut short by hiding must not end the next one early.
        glide.Kill();
        glide = Tween.Move(Transform, TargetPos.Position, LamaMove).SetEase(Ease.Linear).OnComplete(Selesai);
    }

    /// <summary>The glide is over: hide, and let the companion clear the scare's screen effects.</summary>
    public void Selesai()
    {
        SceneObject.SetActive(false);
        var onCamera = GetComponent<v_MusuhOnCamera>();
        if (onCamera != null) onCamera.v_Reset();
    }
}
