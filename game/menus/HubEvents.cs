namespace Game;

/// <summary>The names the game raises through the named-event hub (<see cref="v_EventGlobal"/>), spelled once.</summary>
public static class HubEvents
{
    /// <summary>For the hit camera effect as it shows.</summary>
    public const string UiHit = "Ui_Hit";
    /// <summary>The red rim of a scare goes: the scare ended or the ghost was sent away.</summary>
    public const string UiHitOff = "Ui_HitOff";
    /// <summary>For the player going into a locker.</summary>
    public const string MasukLocker = "MasukLocker";
    /// <summary>For the player leaving a locker.</summary>
    public const string KeluarLocker = "KeluarLocker";

    /// <summary>Every name a level's hub carries.</summary>
    public static readonly IReadOnlyList<string> All = [UiHit, UiHitOff, MasukLocker, KeluarLocker];
}
