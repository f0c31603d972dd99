namespace Brakmor;

/// <summary>A branch of an effect that is executed when its kind of event is raised.</summary>
public class Trigger : TreeElement;

/// <summary>For the casting of the effect.</summary>
public class OnCast : Trigger;

/// <summary>For the beginning of the effect.</summary>
public class OnEnable : Trigger;

/// <summary>For the end of the effect.</summary>
public class OnDisable : Trigger;

/// <summary>For the death of the effect's owner.</summary>
public class OnOwnerDeath : Trigger;

/// <summary>For a hit on the effect's owner.</summary>
public class OnOwnerHit : Trigger;
