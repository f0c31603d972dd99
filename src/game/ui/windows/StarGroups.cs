namespace Brakmor;

/// <summary>A row of star buttons. A star is lit while its first child is shown.</summary>
public class StarGroups : StageBehaviour
{
    public Callbacks onValueChange = new();

    List<Button> stars = [];

    /// <summary>The number of lit stars.</summary>
    [Runtime]
    public int Value
    {
        get => stars.Count(star => LightOf(star).Active);
        set
        {
            Light(value);
            onValueChange.Invoke();
        }
    }

    public void OnClickStar(Button button) => Value = button.Transform.SiblingIndex + 1;

    protected override void WhenCreated()
    {
        stars = FindAllBelow<Button>();
        Light(0);
        foreach (Button star in stars)
            star.Clicked.Add(() => OnClickStar(star));
    }

    static SceneObject LightOf(Button star) => star.Transform[0].SceneObject;

    void Light(int count)
    {
        foreach ((int index, Button star) in stars.Index())
            LightOf(star).Active = index < count;
    }
}
