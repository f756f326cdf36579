using Paddy.Engine;

namespace Paddy.Game;

/// <summary>An endless zombie's speed: each time it is spawned, its own speed times that of the wave it comes in.</summary>
public class EndlessPace : Component
{
    float ownSpeed;

    protected override void OnCreated() => ownSpeed = Speed;

    protected override void OnEnabled()
    {
        if (EndlessWaves.Instance is { } waves) Speed = ownSpeed * waves.SpeedFactor;
    }

    float Speed
    {
        get => GetComponent<Movement>()?.movementSpeed ?? GetComponent<FlyZombie>()!.movementSpeed;
        set
        {
            if (GetComponent<Movement>() is { } walking) walking.movementSpeed = value;
            else GetComponent<FlyZombie>()!.movementSpeed = value;
        }
    }
}
