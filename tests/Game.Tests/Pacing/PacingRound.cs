using Engine;
using Game;

namespace Game.Tests.Pacing;

/// <summary>How one round of the pacing bot ended.</summary>
public readonly record struct PacingOutcome(bool Won, float Seconds, int Taken, int ByGhost, int ByVolume, int ByBrokenLocker);

/// <summary>Plays one seeded round of a map's scene in the take mode with the pacing bot, headless.</summary>
public static class PacingRound
{
    /// <summary>Frames of one physics step each, so that a round runs as fast as the host can step.</summary>
    const float FrameSeconds = 0.02f;
    /// <summary>A round still running after this long counts as not won.</summary>
    public const float MostSeconds = 600f;

    public static PacingOutcome Play(string scene, int difficulty, int seed)
    {
        using var host = GameTestHost.Create(seed);
        Rand.Seed(seed);
        v_SystemTingkatKesulitan.IdKesulitan = difficulty;
        v_SystemGame.GameMode = ModeGame.Biasa;
        v_AIMusuh.IDHantu = seed % 5;
        host.LoadScene(scene);
        host.Step();

        var bot = new PacingBot(host.Input);
        bool won = false;
        int byGhost = 0, byVolume = 0, byLocker = 0;
        int lockers = SceneObject.FindAll<v_SystemLocker>().Count;
        bool lockerBroke = false;
        v_SystemGame.instance!.OnMenang.AddListener(() => won = true);
        // A scare with the ghost at arm's length is the ghost's; any other is a volume's. A locker
        // broken in the same showing of the ghost is what cost that life.
        v_SystemJumpScare.Instance!.OnActive.AddListener(() =>
        {
            if (bot.GhostShown && bot.GhostDistance < 3f)
            {
                if (lockerBroke) byLocker++; else byGhost++;
            }
            else byVolume++;
        });

        int frames = 0;
        while (!v_SystemGame.instance!.RoundEnded && frames * FrameSeconds < MostSeconds)
        {
            bot.Step();
            host.Step(1, FrameSeconds);
            frames++;
            int now = SceneObject.FindAll<v_SystemLocker>().Count;
            if (now < lockers) lockerBroke = true;
            lockers = now;
            if (!bot.GhostShown && !v_SystemJumpScare.JumpScareActive) lockerBroke = false;
        }
        return new PacingOutcome(won, frames * FrameSeconds, v_SystemGame.instance!.DataLabubu, byGhost, byVolume, byLocker);
    }
}
