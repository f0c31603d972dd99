namespace Brakmor;

/// <summary>Something that lies in the level until an actor picks it up by touching it.</summary>
public class ItemBase : Entity
{
    /// <summary>True when the actor took the item, which is then disposed.</summary>
    public virtual bool PickUp(Actor actor) => false;

    public virtual void OnEnter(SceneObject obj)
    {
        if (obj.FindAbove<Actor>() is { } actor && PickUp(actor))
            Dispose();
    }

    protected override void WhenTriggerEntered(Collider other) => OnEnter(other.SceneObject);
}

/// <summary>A prop, which gives the player's own tank a buff.</summary>
public class PropsItem : ItemBase
{
    public string add_buff_name = "";

    public override bool PickUp(Actor actor)
    {
        if (actor is not Tank { IsPlayer: true })
            return false;
        if (!string.IsNullOrEmpty(add_buff_name))
            actor.buff.AddBuff(add_buff_name);
        PlayFxClip(Setting.audioSetting.Item_Get);
        return true;
    }
}
