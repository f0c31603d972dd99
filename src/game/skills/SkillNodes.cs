namespace SkillSys;

/// <summary>Where a chain of actions begins.</summary>
public class EnterNode : GraphNode
{
    [OutPort]
    public ActionNode? Enter;

    public override object ValueOn(string port) => this;
}

/// <summary>The entry for the death of the skill's owner.</summary>
public class OnOwnerDeath : EnterNode;

/// <summary>One action of a chain.</summary>
public class ActionNode : GraphNode
{
    [InPort]
    public ActionNode? Enter;

    [OutPort]
    public ActionNode? Exit;

    public override object ValueOn(string port) => this;

    public virtual void Run() { }

    /// <summary>Runs this action and all that follow it.</summary>
    public void Execute()
    {
        Run();
        Next();
    }

    /// <summary>Runs the actions that follow this one.</summary>
    public void Next()
    {
        for (ActionNode? node = Exit; node is not null; node = node.Exit)
            node.Run();
    }
}

/// <summary>The place of an action that shows effects; it does nothing yet.</summary>
public class CreatEffects : ActionNode;
