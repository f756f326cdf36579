using System.Reflection;
using Paddy.Engine;

namespace Paddy.Content.Tests;

public enum TemplateKind
{
    Plant,
    Zombie,
    Shot,
    Effect,
    Pickup,
}

/// <summary>
/// Every template the content declares (each public static template of the four template tables), by
/// name, with what it is. Found by reflection so that a new template is checked without being listed.
/// </summary>
static class ContentTemplates
{
    public static readonly IReadOnlyDictionary<string, (Template Template, TemplateKind Kind)> All = Collect();

    public static IEnumerable<object[]> Names => All.Keys.Order(StringComparer.Ordinal).Select(n => new object[] { n });

    /// <summary>Where templates live: a battle after its first frame (shots read the field's cell size as they are made).</summary>
    public static World NewWorld() => ContentScenes.Build(GameContent.BattleScene);

    /// <summary>The object and every object below it.</summary>
    public static IEnumerable<GameObject> Hierarchy(GameObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var go in Hierarchy(child.GameObject))
                yield return go;
    }

    static Dictionary<string, (Template, TemplateKind)> Collect()
    {
        var result = new Dictionary<string, (Template, TemplateKind)>(StringComparer.Ordinal);
        void Add(Type table, Func<Template, TemplateKind> kind)
        {
            foreach (var f in table.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (f.FieldType != typeof(Template)) continue;
                var t = (Template)f.GetValue(null)!;
                if (!result.TryAdd(t.Name, (t, kind(t))))
                    throw new InvalidOperationException($"two templates are named '{t.Name}'");
            }
        }
        Add(typeof(PlantTemplates), t => t == PlantTemplates.RiceFlower ? TemplateKind.Pickup : TemplateKind.Plant);
        Add(typeof(ZombieTemplates), _ => TemplateKind.Zombie);
        Add(typeof(ShotTemplates), _ => TemplateKind.Shot);
        Add(typeof(EffectTemplates), _ => TemplateKind.Effect);
        return result;
    }
}
