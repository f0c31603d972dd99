namespace Stage;

/// <summary>Keeps who touches whom from step to step, and tells them of each change.</summary>
sealed class Contacts
{
    /// <summary>Shapes this near count as touching, so that a resting body keeps its contact.</summary>
    public const float Touch = 0.005f;

    readonly List<Contact> staying = [];
    readonly List<(float Fraction, int Order, Contact Contact)> entering = [];
    Dictionary<(int, int, bool), Contact> before = [];
    Dictionary<(int, int, bool), Contact> now = [];

    /// <summary>Records the contact of a pair, if it has one, once everything has moved.</summary>
    public void Test(Collider first, Collider second)
    {
        Convex padded = first.Shape with { Radius = first.Shape.Radius + Touch };
        Vector3 motion = first.Travel - second.Travel;
        if (!padded.Moved(-motion).Sweep(motion, second.Shape, out float fraction, out Gap gap, anyTouch: true))
            return;

        // A sweep begins where the last step ended, so it finds an old contact even when the two have since parted.
        var contact = new Contact(first, second, gap);
        bool parted = motion != Vector3.Zero && before.ContainsKey(contact.Key)
            && padded.GapTo(second.Shape).Distance > Convex.Skin;
        if (!parted)
            Note(contact, fraction);
    }

    /// <summary>Records an impact, which counts even if the two are apart again by the end of the step.</summary>
    public void NoteCollision(Collider first, Collider second, Gap gap) => Note(new Contact(first, second, gap), 0);

    /// <summary>New contacts go earliest first, so that a bullet is used up by the first thing in its way.</summary>
    public void TellAll()
    {
        foreach (Contact parted in before.Values)
            parted.Tell(ContactPhase.Left);
        foreach (Contact contact in staying)
            contact.Tell(ContactPhase.Stays);

        entering.Sort(static (a, b) => (a.Fraction, a.Order).CompareTo((b.Fraction, b.Order)));
        foreach ((_, _, Contact contact) in entering)
        {
            if (!contact.Tell(ContactPhase.Entered))
                now.Remove(contact.Key);
        }

        (before, now) = (now, before);
        now.Clear();
        staying.Clear();
        entering.Clear();
    }

    void Note(in Contact contact, float fraction)
    {
        if (!now.TryAdd(contact.Key, contact))
            return;
        if (before.Remove(contact.Key))
            staying.Add(contact);
        else
            entering.Add((fraction, entering.Count, contact));
    }
}
