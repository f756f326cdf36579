namespace Paddy.Game;

/// <summary>What a battle's end did to its level's record: the stars, time and plants lost of this battle, and whether the time is the level's new best.</summary>
public readonly record struct RecordOutcome(bool Won, int Stars, int Tenths, bool NewBest, LevelRecord Record, int PlantsLost);
