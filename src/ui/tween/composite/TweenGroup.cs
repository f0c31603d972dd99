namespace Vantor.UI.Tween;

/// <summary>Drives other tweens on one timeline. Their own timing, ease and curve are not used.</summary>
public class TweenGroup : TweenBase<float>
{
    public bool AutoFindOnAwake = true;

    /// <summary>The members, stepped in this order.</summary>
    public List<TweenBase> Tweens = [];

    bool isSteppingMembers;

    public TweenGroup() => To = 1;

    /// <summary>Takes as members the other tweens on its object and on the active ones below it.</summary>
    public void FindTweenComponents()
    {
        Tweens = FindAllBelow<TweenBase>();
        Tweens.Remove(this);
    }

    public float Evaluate(float factor) => Stage.Maths.Lerp(From, To, factor);

    public override void TweenUpdate()
    {
        Factor();
        SetValue(Evaluate(NowFactor));
    }

    public override void SetValue(float value)
    {
        // Two groups on one object are members of each other.
        if (isSteppingMembers)
            return;
        isSteppingMembers = true;
        for (int i = 0; i < Tweens.Count; i++)
        {
            if (Tweens[i].OrNull() is not { } member || !member.Target.Exists())
                continue;
            member.NowFactor = value;
            Guard.Run(static tween => tween.TweenUpdate(), member);
        }
        isSteppingMembers = false;
    }

    public override void Reset()
    {
        base.Reset();
        To = 1;
        FindTweenComponents();
    }

    protected override void WhenCreated()
    {
        // First, since playing automatically applies the start value to the members.
        if (AutoFindOnAwake)
            FindTweenComponents();
        foreach (TweenBase? member in Tweens)
            member?.IsInGroup = true;
        base.WhenCreated();
    }
}
