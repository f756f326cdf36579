/*
 * Checks the order in which component lookups walk an object tree and how they treat inactive
 * branches. Tree builds one fixed hierarchy and puts a Mark, labelled with the node's name, on the
 * nodes a test picks, so the labels that come back show which nodes were visited and in what
 * order.
 */
namespace Paddy.Engine.Tests;

public class ComponentLookupTests
{
    sealed class Mark : Component
    {
        public string Label = "";
    }

    /// <summary>root → (a → (a1, a2), b → b1); depth-first order is root, a, a1, a2, b, b1.</summary>
    static (World World, GameObject Root, Dictionary<string, GameObject> Nodes) Tree(params string[] marked)
    {
        var nodes = new Dictionary<string, GameObject>();
        var world = Worlds.Started(w =>
        {
            GameObject Make(string name, GameObject? parent)
            {
                var go = w.CreateObject(name, parent);
                if (marked.Contains(name)) go.AddComponent<Mark>().Label = name;
                nodes[name] = go;
                return go;
            }

            var root = Make("root", null);
            var a = Make("a", root);
            Make("a1", a);
            Make("a2", a);
            var b = Make("b", root);
            Make("b1", b);
        });
        return (world, nodes["root"], nodes);
    }

    /// <summary>
    /// The marked names are listed out of tree order, so a result cannot come from the order of the
    /// arguments: with b and a2 marked, a2 wins because the whole a branch is walked before b.
    /// </summary>
    [Theory]
    [InlineData(new[] { "b", "a2" }, "a2")]
    [InlineData(new[] { "b", "a1", "a" }, "a")]
    [InlineData(new[] { "b1", "root" }, "root")]
    [InlineData(new[] { "b1" }, "b1")]
    public void FirstInChildrenIsDepthFirst(string[] marked, string expected)
    {
        var (_, root, _) = Tree(marked);

        Assert.Equal(expected, root.GetComponentInChildren<Mark>()!.Label);
    }

    [Fact]
    public void AllInChildrenComeInDepthFirstChildOrder()
    {
        var (_, root, _) = Tree("b1", "b", "a2", "a1", "root");

        var labels = root.GetComponentsInChildren<Mark>().Select(m => m.Label);

        Assert.Equal(new[] { "root", "a1", "a2", "b", "b1" }, labels);
    }

    [Fact]
    public void InactiveBranchesAreSkippedUnlessAskedFor()
    {
        var (_, root, nodes) = Tree("a1", "b1");
        // Only a is switched off, yet a1 beneath it must drop out too, leaving b1 as the first
        // match.
        nodes["a"].SetActive(false);

        Assert.Equal("b1", root.GetComponentInChildren<Mark>()!.Label);
        Assert.Equal(new[] { "b1" }, root.GetComponentsInChildren<Mark>().Select(m => m.Label));
        Assert.Equal(new[] { "a1", "b1" }, root.GetComponentsInChildren<Mark>(includeInactive: true).Select(m => m.Label));
    }
}
