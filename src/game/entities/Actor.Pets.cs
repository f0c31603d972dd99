namespace Brakmor;

// Pets follow their master in rings of slots around it.
public partial class Actor
{
    /// <summary>Degrees between the slots of the first ring.</summary>
    const int SlotAngle = 45;

    public event Action<Actor>? onAddPet;

    public Actor? Master { get; private set; }

    public List<Actor> Pets { get; } = [];

    public virtual void AddPet(Actor actor)
    {
        if (Pets.Contains(actor))
            return;
        actor.GetOrAddCom<FllowComponent>().target = this;
        actor.Master = this;
        Pets.Add(actor);
        OnPetChange();
        actor.onDispose += () =>
        {
            Pets.Remove(actor);
            OnPetChange();
        };
        onAddPet?.Invoke(actor);
    }

    /// <summary>Fans the pets out about the world's forward direction, in whole degrees.</summary>
    protected virtual void OnPetChange()
    {
        int first = (SlotAngle - SlotAngle * (Pets.Count % 2)) / 2 - SlotAngle * (Pets.Count / 2);
        int angle = first;
        foreach (Actor pet in Pets)
        {
            int ring = (angle - first) / 360 + 1;
            pet.GetOrAddCom<FllowComponent>().offset = Quaternion.About(Vector3.Up, angle).Turn(Vector3.Forward) * ring;
            angle += SlotAngle / ring;
        }
    }

    void DisposePets()
    {
        (Master, onAddPet) = (null, null);
        while (Pets is [Actor pet, ..])
        {
            pet.Dispose();
            Pets.Remove(pet);
        }
    }
}
