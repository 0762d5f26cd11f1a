/*
 * Builds a bare doll with two child looks in an empty host and checks which look stays active for
 * a given ghost id. An id outside the list, such as 5 or -1, must fall back to the look at index 0
 * and log an error.
 */
using Engine;
using Game;

namespace Game.Tests.Round;

public class ItemLookTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(5, 0, true)]
    [InlineData(-1, 0, true)]
    public void An_item_wears_the_chosen_ghosts_look_or_else_the_first_and_says_so(int ghost, int shown, bool logged)
    {
        using var host = GameTestHost.Create();
        // Set ahead of the build, so the id is already in place whenever the item reads it.
        v_AIMusuh.IDHantu = ghost;
        v_ItemLabubu item = null!;
        var looks = new SceneObject[2];
        host.Build(() =>
        {
            var obj = new SceneObject("Boneka");
            for (int i = 0; i < looks.Length; i++)
            {
                looks[i] = new SceneObject("Rupa" + i, obj);
                looks[i].AddComponent<Outline>();
            }
            item = obj.AddComponent<v_ItemLabubu>();
            item.ListItem = looks;
        });
        // Compares the whole row of active flags, so a second look left on fails too: id 1 must
        // give false, true.
        Assert.Equal(Enumerable.Range(0, looks.Length).Select(i => i == shown), looks.Select(l => l.ActiveSelf));
        Assert.Equal(logged, Log.Contains($"tidak punya rupa hantu {ghost}", LogLevel.Error));
        // The look worn is outlined exactly while tracked, like any other.
        item.OnRay.Invoke();
        Assert.True(looks[shown].GetComponent<Outline>()!.Enabled);
    }
}
