/*
 * Builds a root with six collider children and removes it either by loading its scene again or by
 * destroying the root. Both ways must take all the children along.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class DestroyTreeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_child_goes_with_its_parent(bool bySceneLoad)
    {
        using var host = new HeadlessHost();
        var children = new List<SceneObject>();
        SceneManager.Register("Tree", () =>
        {
            var root = new SceneObject("root");
            for (int i = 0; i < 6; i++)
            {
                var child = new SceneObject("child" + i, root);
                child.Transform.Position = new Vector3(i * 3, 0, 0);
                child.AddComponent<BoxCollider>();
                children.Add(child);
            }
        });
        host.LoadScene("Tree");
        host.Step();
        // The builder appends to the same list on the second load, so the first six are copied out
        // before that happens.
        var first = children.ToList();

        if (bySceneLoad) host.LoadScene("Tree");
        else EngineObject.Destroy(SceneObject.Find("root"));
        host.Step();

        Assert.All(first, child => Assert.True(child == null));
        // Six after a reload are the new tree's colliders; a plain destroy leaves none.
        Assert.Equal(bySceneLoad ? 6 : 0, SceneObject.FindAll<BoxCollider>(true).Count);
        if (bySceneLoad) Assert.All(SceneObject.FindAll<BoxCollider>(true), c => Assert.True(c.IsInWorld));
    }
}
