namespace Paddy.Engine;

/// <summary>An entry of a collider's touching list: the other side and the pair they share.</summary>
readonly struct Touch(Collider other, ContactPair pair)
{
    public readonly Collider Other = other;
    public readonly ContactPair Pair = pair;
}
