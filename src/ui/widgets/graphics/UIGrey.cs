namespace Vantor.UI;

/// <summary>Takes the colour out of graphics. It does nothing visible until <see cref="Init"/> has run.</summary>
public static class UIGrey
{
    const string MaterialPath = "UI/Default-Grey";

    static UIGrey() => Statics.OnReset(() => GrayMat = null);

    public static Material? GrayMat { get; private set; }

    public static void Init()
    {
        if (ResourceStore.Load<Material>(MaterialPath) is { } grey)
            GrayMat = grey;
        else
            Log.Error($"没有找到{MaterialPath}，你是否移除了它?");
    }

    public static void SetGreyMaterail(Graphic image, bool grey, Material? originMaterial = null) =>
        image.Material = grey ? GrayMat : originMaterial;

    public static bool IsGrey(Graphic image) => GrayMat is not null && image.Material == GrayMat;
}
