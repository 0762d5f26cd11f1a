using Engine;
using Game;

namespace Game.Tests.Round;

/// <summary>
/// A round with a hold and nothing else: the round controller, the hold with a sensor the test points,
/// and a sound manager without clips, so every slot asked for shows in the log in order.
/// </summary>
public sealed class HoldFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public v_SystemGame Game = null!;
    public v_SystemHold Hold = null!;
    public SeenSensor Sensor = null!;
    public readonly List<string> Events = new();

    public HoldFixture(float increment = 1f, float target = 50f, bool withSound = true)
    {
        Host = GameTestHost.Create();
        Host.Build(() =>
        {
            Game = new SceneObject("SystemGame").AddComponent<v_SystemGame>();
            if (withSound) new SceneObject("KumpulanSuara").AddComponent<KumpulanSuara>();
            var obj = new SceneObject("SystemHold");
            Sensor = obj.AddComponent<SeenSensor>();
            Hold = obj.AddComponent<v_SystemHold>();
            Hold.SensorHold = Sensor;
            Hold.DataPertambahanHold = increment;
            Hold.DataTimeHoldTarget = target;
            var canvas = UiFactory.Canvas("HUD");
            Hold.GambarWaktuTiming = UiFactory.Image(canvas, Color.White, null, "Timer");
        });
        v_SystemGame.GameActive = true;
        Game.OnItemPickup.AddListener(() => Events.Add("count"));
        Log.AddSink(Record);
        Host.Step();
    }

    void Record(LogLine line)
    {
        const string slot = "Slot suara tidak ada: ";
        if (line.Text.StartsWith(slot)) Events.Add("slot " + line.Text[slot.Length..]);
        else if (line.Text == "berhasil Hancur") Events.Add(line.Text);
    }

    /// <summary>A held object in view of the hold, outlined on its own object.</summary>
    public v_ItemInteractable Held(string name, bool breaks)
    {
        v_ItemInteractable held = null!;
        Host.Build(() =>
        {
            var obj = new SceneObject(name);
            obj.AddComponent<Outline>().Enabled = false;
            held = obj.AddComponent<v_ItemInteractable>();
            held.IsItemHancur = breaks;
        });
        held.OnSelesai.AddListener(() => Events.Add("selesai"));
        Sensor.Seen.Add(held.SceneObject);
        Host.Step();
        return held;
    }

    /// <summary>One frame of 0.02 s: exactly one physics step.</summary>
    public void Steps(int n) => Host.Step(n, 0.02f);

    public void Dispose()
    {
        Log.RemoveSink(Record);
        Host.Dispose();
    }
}
