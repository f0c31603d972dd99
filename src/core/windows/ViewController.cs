using Zel.Event;

namespace Zel.Engine.UI;

/// <summary>A UI component whose annotated listeners hear events for its whole life, shown or not.</summary>
public class ViewController : RectBehaviour
{
    EventRegister? eventRegister;

    public virtual void Show() { }

    protected override void WhenCreated()
    {
        eventRegister = new EventRegister(this);
        eventRegister.Register();
    }

    protected override void WhenDestroyed()
    {
        eventRegister?.DeRegister();
        eventRegister = null;
    }
}
