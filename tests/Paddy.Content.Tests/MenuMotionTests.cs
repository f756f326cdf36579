using Paddy.Engine;

namespace Paddy.Content.Tests;

/// <summary>The menu is alive while it waits: clouds drift, the rice sways and the title breathes, in game time.</summary>
public class MenuMotionTests
{
    [Fact]
    public void The_menu_moves_while_no_one_touches_it()
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        (float, float, float) Pose() => (
            run.Object("Cloud 1").GetComponent<SpriteRenderer>()!.AnimOffset.X,
            run.Object("Rice 1").GetComponent<SpriteRenderer>()!.AnimRotation,
            run.Object("Title").GetComponent<Image>()!.AnimScale.X);
        var first = Pose();
        run.Step(60);
        var second = Pose();

        Assert.NotEqual(first.Item1, second.Item1);
        Assert.NotEqual(first.Item2, second.Item2);
        Assert.NotEqual(first.Item3, second.Item3);
    }
}
