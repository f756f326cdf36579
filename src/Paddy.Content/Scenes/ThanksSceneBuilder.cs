/*
 * Lays out the farewell scene with a camera, a background and two outlined texts looked up by key,
 * each with an English fallback, then adds ThankScript on its own object to run the rest.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The thank-you screen: a farewell, then the game closes.</summary>
static class ThanksSceneBuilder
{
    public static void Build(World world)
    {
        SceneCommon.Camera(world);
        SceneCommon.Background(world, "field/thank_bg");
        var ui = Ui.Canvas(world, "Canvas");
        var bye = Ui.Keyed(ui, ObjectNames.Goodbye, "exit_mes", "Goodbye !!!", 240, 230, 800, 90, 60, Ui.Gold);
        bye.Bold = true;
        bye.Outline = Ui.Ink;
        Ui.Keyed(ui, "Thanks", "vic_mess", "Thanks for playing !", 240, 330, 800, 70, 36, Ui.Cream).Outline = Ui.Ink;
        world.CreateObject("Thanks").AddComponent<ThankScript>();
    }
}
