namespace Stage;

/// <summary>The physics' share of a frame.</summary>
static class Simulation
{
    static BroadPhase broadPhase = new();
    static Contacts contacts = new();

    static Simulation() => Statics.OnReset(() => (broadPhase, contacts) = (new BroadPhase(), new Contacts()));

    /// <summary>Runs the steps that are due. No hook runs between the start of a step's motion and its end.</summary>
    public static void CatchUp()
    {
        Colliders.AnchorNewcomers();
        while (Time.NextPhysicsStep())
        {
            HookList.PhysicsStep.Run();
            Move(Time.PhysicsStep);
            contacts.TellAll();
        }
    }

    /// <summary>Draws with every body between its last two steps, so that motion is smooth at any display rate.</summary>
    public static void DrawBetweenSteps(Action draw)
    {
        if (Engine.Host.Screen.IsVisible)
        {
            foreach (RigidBody body in RigidBody.Live)
                body.ShowBetweenSteps(Time.PhysicsStepFraction);
        }
        draw();
        foreach (RigidBody body in RigidBody.Live)
            body.ReturnToTruePlace();
    }

    static void Move(float seconds)
    {
        foreach (RigidBody body in RigidBody.Live)
            body.BeginStep(seconds);

        broadPhase.FindPairs();
        foreach ((Collider first, Collider second) in broadPhase.Pairs)
        {
            first.Body?.NoteNeighbour(first, second);
            second.Body?.NoteNeighbour(second, first);
        }

        foreach (RigidBody body in RigidBody.Live)
            body.Move(seconds, contacts);
        foreach ((Collider first, Collider second) in broadPhase.Pairs)
            contacts.Test(first, second);
        Colliders.AnchorAll();
    }
}
