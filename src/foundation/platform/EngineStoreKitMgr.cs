/// <summary>The way to a store's own review prompt. It lives on a persistent object, made on first use.</summary>
public class EngineStoreKitMgr : StageBehaviour
{
    static EngineStoreKitMgr? _instance;

    static EngineStoreKitMgr() => Statics.OnReset(() => _instance = null);

    public static EngineStoreKitMgr Instance => _instance = _instance.OrNull()
        ?? new SceneObject(nameof(EngineStoreKitMgr)) { Persistent = true }.Add<EngineStoreKitMgr>();

    /// <summary>Does nothing: this platform has no such prompt.</summary>
    public void GoToCommnet(string appid) { }
}
