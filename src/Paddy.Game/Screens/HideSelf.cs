using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Lets an effect hide itself: its animation calls <see cref="Hide"/> when it has played.</summary>
public class HideSelf : Component
{
    public void Hide() => GameObject.SetActive(false);
}
