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

    /// <summary>Runs the actions that follow this one. A chain that leads back into itself ends there.</summary>
    public void Next()
    {
        HashSet<ActionNode> done = [this];
        for (ActionNode? node = Exit; node is not null; node = node.Exit)
        {
            if (!done.Add(node))
            {
                Log.Error($"The chain of actions leads back to \"{node.Name}\".");
                return;
            }
            node.Run();
        }
    }
}

/// <summary>The place of an action that shows effects; it does nothing yet.</summary>
public class CreatEffects : ActionNode;
