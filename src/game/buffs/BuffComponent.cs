namespace Brakmor;

/// <summary>Holds an actor's buffs, counts them down, and settles what a second buff of the same name does.</summary>
public class BuffComponent : EntityComponent
{
    const string Folder = "GameSetting/Buffs/";

    /// <summary>In the order added. A disposed one stays until the next frame.</summary>
    public List<BuffBase> buffs { get; } = [];

    /// <summary>A name without an asset adds nothing.</summary>
    public void AddBuff(string name)
    {
        if (ResourceStore.Load<BuffBase>(Folder + name) is { } asset)
            AddBuff(asset);
    }

    public void AddBuff(BuffBase buff)
    {
        // A buff that is already disposed would swallow the new one under the rules that keep the old.
        if (buff.overrideType != OverrideType.None && buffs.Find(b => b.Name == buff.Name && !b.Disposed) is { } live)
        {
            OverrideBuff(live, buff);
            return;
        }

        Log.Info("添加buff:" + buff.Name);
        var copy = (BuffBase)buff.Copy();
        copy.Name = buff.Name;
        copy.buffComponent = this;
        copy.Init();
        copy.Enable();
        buffs.Add(copy);
    }

    public void OverrideBuff(BuffBase buff, BuffBase newBuff)
    {
        switch (buff.overrideType)
        {
            case OverrideType.Stack:
                buff.Stack.Value++;
                break;
            case OverrideType.Duration:
                buff.LeftTime += newBuff.duration;
                break;
            case OverrideType.Replace:
                Remove(buff, needDisable: false);
                AddBuff(newBuff);
                break;
            case OverrideType.Custom:
                buff.OnOverride(newBuff);
                break;
        }
    }

    public BuffBase? GetBuff(string name) => buffs.Find(buff => buff.Name == name);

    /// <summary>Of exactly that class; a derived one does not match.</summary>
    public BuffBase? GetBuff(Type type)
    {
        foreach (BuffBase buff in buffs)
        {
            if (buff.GetType() == type)
                return buff;
        }
        return null;
    }

    public T? GetBuff<T>() where T : BuffBase => (T?)GetBuff(typeof(T));

    public T? GetBuff<T>(string name) where T : BuffBase => GetBuff(name) as T;

    public List<BuffBase> GetBuffs(string name) => buffs.FindAll(buff => buff.Name == name);

    public bool HasBuff(string name) => GetBuff(name) is not null;

    public bool HasBuff<T>(Func<T, bool>? selecter = null) where T : BuffBase =>
        GetBuff<T>() is { } buff && (selecter?.Invoke(buff) ?? true);

    /// <summary>Takes one stack of that kind; false when there is none.</summary>
    public bool RemoveBuff<T>() where T : BuffBase
    {
        if (GetBuff<T>() is not { } buff)
            return false;
        Remove(buff, needDisable: true);
        Log.Info("移除buff:" + buff.Name);
        return true;
    }

    /// <summary>Takes one stack, and with the last one the buff.</summary>
    public void Remove(BuffBase buff, bool needDisable)
    {
        if (!buff.IsInstance)
            return;
        if (buff.Stack > 1)
        {
            buff.Stack.Value--;
            return;
        }
        buffs.Remove(buff);
        if (needDisable)
            buff.Disable();
        buff.Dispose();
    }

    protected override void EachFrame()
    {
        for (int i = buffs.Count - 1; i >= 0; i--)
        {
            BuffBase buff = buffs[i];
            if (buff.IsDestroyed || buff.Disposed)
            {
                buffs.RemoveAt(i);
                continue;
            }
            buff.Tick(Time.Delta);
            if (buff.IsOver)
                Remove(buff, needDisable: true);
        }
    }

    protected override void OnDispose()
    {
        buffs.ForEach(buff => buff.Dispose());
        buffs.Clear();
        base.OnDispose();
    }
}
