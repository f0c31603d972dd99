using Vantor.Util;
using Zel.Util;

namespace Zel.Engine;

/// <summary>Pushes bound values to the UI: when its object is shown, and then at most once a frame.</summary>
public class EventBinder : StageBehaviour
{
    readonly List<IBindData> binds = [];

    interface IBindData
    {
        void Active(bool value);

        void Check(bool force);
    }

    /// <summary>Binds on the binder of the component's object, which gets one if need be.</summary>
    public static void Bind<T>(Component component, IBindable<T> target, Action<T>? onChange) =>
        component.SceneObject.GetOrAddComponent<EventBinder>().Bind(target, onChange);

    public void Bind<T>(IBindable<T> target, Action<T>? onChange)
    {
        var binding = new BindData<T>(target, onChange);
        binds.Add(binding);
        if (IsLive)
            binding.Active(true);
    }

    protected override void WhenEnabled() => FollowLiveness();

    protected override void WhenDisabled() => FollowLiveness();

    protected override void EachFrame()
    {
        for (int i = 0; i < binds.Count; i++)
            binds[i].Check(force: false);
    }

    // A callback may hide the object or bind again, so liveness is read afresh and newcomers are left out.
    void FollowLiveness()
    {
        for (int i = 0, count = binds.Count; i < count; i++)
            binds[i].Active(IsLive);
    }

    sealed class BindData<T>(IBindable<T> target, Action<T>? action) : IBindData
    {
        bool isDirty;

        public void Active(bool value)
        {
            target.Remove(SetDirty);
            if (!value)
                return;
            target.Add(SetDirty);
            Check(force: true);
        }

        public void Check(bool force)
        {
            if (!isDirty && !force)
                return;
            // Cleared first, so that a change made by the callback itself is pushed in the next frame.
            isDirty = false;
            action?.Invoke(target.Value);
        }

        void SetDirty(T value) => isDirty = true;
    }
}
