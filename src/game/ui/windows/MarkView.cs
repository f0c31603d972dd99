namespace Brakmor;

/// <summary>The rating prompt: a good rating leads to the store page, a poor one to a list of suggestions.</summary>
public class MarkView : GameUIWindow
{
    const int AllStars = 5;
    const int GoodRating = 4;

    public StarGroups star = null!;
    public SceneObject suggestionObj = null!;

    /// <summary>A click on any entry below it closes the prompt.</summary>
    public Transform suggGroup = null!;

    public override void OnShow()
    {
        star.Value = AllStars;
        suggestionObj.Active = false;
    }

    public void Submit()
    {
        if (star.Value < GoodRating)
        {
            suggestionObj.Active = true;
            return;
        }
        Platform.OpenAppMarket();
        BrakmorSys.Ins.MarkTimes++;
        Close();
    }

    protected override void WhenCreated()
    {
        foreach (PointerTrigger entry in suggGroup.FindAllBelow<PointerTrigger>(includeInactive: true))
            entry.Add(PointerEventKind.Click, _ => Close());
    }
}
