using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A short hash of where a battle stands: every object of the battle scene (its name, whether it shows,
/// where it is, a unit's hit points), the purse, the planted cells, the cooldowns and the spawner's counts.
/// Two plays of one battle that went alike end with the same hash; objects that outlive scenes are left out.
/// </summary>
public static class BattleState
{
    public static string Hash(World world)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[8];
        void Int(long v)
        {
            BinaryPrimitives.WriteInt64LittleEndian(number, v);
            hash.AppendData(number);
        }
        void Float(float v) => Int(BitConverter.SingleToInt32Bits(v));
        void Word(string s)
        {
            Int(s.Length);
            hash.AppendData(Encoding.UTF8.GetBytes(s));
        }

        foreach (var go in world.Objects)
        {
            if (go.IsDestroyed || Root(go).SurvivesSceneLoads) continue;
            Word(go.Name);
            Int(go.ActiveInHierarchy ? 1 : 0);
            var p = go.Transform.Position;
            Float(p.X);
            Float(p.Y);
            Float(p.Z);
            if (go.GetComponent<HealthManager>() is { } health) Int(health.currentHealth);
        }
        if (GameManager.Instance is { } manager)
        {
            Int(manager.CurrentRiceFlower);
            Int(manager.Pause ? 1 : 0);
            foreach (var cell in manager.Planted.Keys.Order()) Int(cell);
            foreach (var cooling in manager.Cooldown) Int(cooling ? 1 : 0);
        }
        if (ObjectSpawn.Instance is { } spawner)
        {
            Int(spawner.currentWave);
            Int(spawner.zombieLeft);
            Int(spawner.zombieCurrentWave);
            Int(spawner.currentPosition);
            foreach (var points in spawner.currentSummonPoint) Int(points);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);
    }

    static GameObject Root(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject;
    }
}
