namespace Brakmor;

/// <summary>A button that sells whatever is bound to it for a fixed number of diamonds.</summary>
public class DiamondButton : StageBehaviour
{
    public int diamond;

    /// <summary>Names the purchase in analytics; without it none is reported.</summary>
    public string eventName = "";

    /// <summary>Shows the price; by default the first text on or below the button.</summary>
    public Label? num_lab;

    public Callbacks onBuy = new();

    protected override void WhenCreated()
    {
        num_lab ??= FindBelow<Label>();
        num_lab?.Text = diamond.ToString();
        SceneObject.GetOrAddComponent<Button>().Clicked.Add(Buy);
    }

    void Buy()
    {
        if (!EconomicSystem.Ins.CostDiamond(diamond))
            return;
        onBuy.Invoke();
        if (!string.IsNullOrEmpty(eventName))
            GameAnalytics.Send("DiamondUsed", ("Type", eventName), ("Count", diamond));
    }
}
