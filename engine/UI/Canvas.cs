using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a screen-space UI tree. Canvases draw in ascending sort order (later ones on top) and
/// the topmost takes a pointer press first. Its rect covers the whole screen in canvas units.
/// </summary>
public sealed class Canvas : Behaviour
{
    int sortOrder;
    internal int registration;

    public int SortOrder
    {
        get => sortOrder;
        set { sortOrder = value; if (IsActiveAndEnabled) World.Current.GetSystem<UiSystem>().SortCanvases(); }
    }

    /// <summary>Screen pixels per canvas unit (1 without a <see cref="CanvasScaler"/>).</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler == null ? 1f : scaler.ScaleFactor;
        }
    }

    /// <summary>The canvas area in canvas units, from (0,0) at the bottom left.</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    protected internal override void OnEnable() => World.Current.GetSystem<UiSystem>().Register(this);
    protected internal override void OnDisable() => World.Current.FindSystem<UiSystem>()?.Unregister(this);
}
