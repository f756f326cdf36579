namespace Paddy.Bench.Measure;

/// <summary>How long a run takes: the quick one (about a minute) or the full one, with more rounds and the micro benchmarks.</summary>
public sealed record Mode(bool Full)
{
    public int WarmSteps => Full ? 6000 : 3000;
    public int Rounds => Full ? 41 : 15;
    public int StepsPerRound => 200;
    public int GrowthRounds => Full ? 41 : 21;
    public int GrowthStepsPerRound => 24;
    public int DrawFrames => Full ? 120 : 40;
    public int DrawRounds => Full ? 9 : 5;
    public int StartRuns => Full ? 9 : 5;
    public double MenuSeconds => Full ? 20 : 6;
}
