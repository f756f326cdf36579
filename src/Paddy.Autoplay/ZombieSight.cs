namespace Paddy.Autoplay;

/// <summary>A zombie on the screen: its kind by its picture, its lane, where it is, how fast it has been coming (world units a second) and whether it is falling.</summary>
readonly record struct ZombieSight(string Kind, bool Flying, bool Dying, int Row, float X, float Speed)
{
    public float Threat => Pictures.Threat(Kind);
}
