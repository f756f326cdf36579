/*
 * Checks how a world's operation table finds component methods by name: Exists answers for an
 * object, and Resolve gives a delegate that takes the component and an int. Plant builds a started
 * world whose one object carries the given components, and the tests query that world's
 * Operations.
 */
namespace Paddy.Engine.Tests;

public class OperationTableTests
{
    class Grower : Component
    {
        public int Grown;

        public void Grow() => Grown++;
        void Wilt() => Grown--;
        public void Water(int litres) => Grown += litres;
        public static void Static() { }
    }

    sealed class Sprout : Grower
    {
    }

    sealed class Other : Component
    {
    }

    static GameObject Plant(params Component[] components)
    {
        var world = Worlds.Started(w =>
        {
            var go = w.CreateObject("plant");
            foreach (var c in components) go.Attach(c);
        });
        return world.FindObject("plant")!;
    }

    /// <summary>
    /// Names match case-sensitively and withInt must agree with the parameter list, so Water is
    /// found only with true and Grow only with false.
    /// </summary>
    [Theory]
    [InlineData("Grow", false, true)]
    [InlineData("Wilt", false, true)]
    [InlineData("Water", false, false)]
    [InlineData("Water", true, true)]
    [InlineData("Grow", true, false)]
    [InlineData("Static", false, false)]
    [InlineData("grow", false, false)]
    [InlineData("Nothing", false, false)]
    public void ExistsFindsInstanceOperationsOfAnyVisibilityThatTakeNothingOrAnInt(string operation, bool withInt, bool exists)
    {
        var plant = Plant(new Grower());

        Assert.Equal(exists, plant.World.Operations.Exists(plant, operation, withInt));
    }

    [Fact]
    public void InheritedPrivateOperationIsFoundOnADerivedType()
    {
        var sprout = new Sprout { Grown = 5 };
        var plant = Plant(sprout);

        // Grown goes 5 - 1 + 3 = 7; the 0 given to Wilt merely fills the delegate's int slot.
        plant.World.Operations.Resolve(typeof(Sprout), "Wilt")!(sprout, 0);
        plant.World.Operations.Resolve(typeof(Sprout), "Water", withInt: true)!(sprout, 3);

        Assert.Equal(7, sprout.Grown);
        Assert.Null(plant.World.Operations.Resolve(typeof(Other), "Water", withInt: true));
    }
}
