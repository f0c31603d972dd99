namespace Brakmor;

/// <summary>The root of an ability script.</summary>
public class Ability : TreeElement;

/// <summary>A skill of an actor; it has no behaviour yet.</summary>
public class Skill;

/// <summary>The beginnings of an actor's list of abilities: scripts can be loaded, but none can be granted.</summary>
public class AbilitySystem : StageBehaviour
{
    public static Dictionary<string, ElementDef> all_abilities = [];
    public static List<Element> elements = [];

    public List<string> default_abilitys = [];

    readonly Dictionary<string, Ability> _abilities = [];

    static AbilitySystem() => Statics.OnReset(() => (all_abilities, elements) = ([], []));

    public static void LoadAll() => all_abilities = AbilityServer.LoadById("");

    public void AddAbility(string id) { }

    public bool HasAbility(string id) => _abilities.ContainsKey(id);
}
