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
        public int Grown;

        void Grow() => Grown++;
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

    [Theory]
    [InlineData("Grow", true)]
    [InlineData("Wilt", true)]
    [InlineData("Water", false)]
    [InlineData("Static", false)]
    [InlineData("grow", false)]
    [InlineData("Nothing", false)]
    public void ExistsFindsParameterlessInstanceOperationsOfAnyVisibility(string operation, bool exists)
    {
        var plant = Plant(new Grower());

        Assert.Equal(exists, plant.World.Operations.Exists(plant, operation));
    }

    [Fact]
    public void InheritedPrivateOperationIsFoundOnADerivedType()
    {
        var sprout = new Sprout { Grown = 5 };
        var plant = Plant(sprout);

        Assert.Equal(1, plant.World.Operations.Invoke(plant, "Wilt"));
        Assert.Equal(4, sprout.Grown);
    }

    [Fact]
    public void InvokeCallsEveryComponentThatHasTheOperation()
    {
        var grower = new Grower();
        var other = new Other();
        var plant = Plant(grower, other, new Probe(new List<string>(), "p"));

        Assert.Equal(2, plant.World.Operations.Invoke(plant, "Grow"));
        Assert.Equal(0, plant.World.Operations.Invoke(plant, "Nothing"));
        Assert.Equal((1, 1), (grower.Grown, other.Grown));
    }
}
