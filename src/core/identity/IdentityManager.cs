namespace Zel.Engine;

/// <summary>A registry of scene objects by identity, in which code can wait for an object to turn up.</summary>
public class IdentityManager : Singleton<IdentityManager>
{
    readonly Dictionary<string, HandlerData> datas = [];

    public void ReigsterIdentity(Identity identity, SceneObject obj) => ReigsterIdentity(identity.ID, obj);

    public void ReigsterIdentity(string identity, SceneObject obj)
    {
        HandlerData handler = HandlerOf(identity);
        if (handler.promise.Task.IsCompleted)
            handler.promise = new TaskCompletionSource<SceneObject>();
        handler.obj = obj;
        handler.promise.SetResult(obj);
    }

    public Task<SceneObject> Get(Identity identity) => Get(identity.ID);

    /// <summary>Ends with the object registered last, or else with the next one to be registered.</summary>
    public Task<SceneObject> Get(string identity) => HandlerOf(identity).promise.Task;

    public SceneObject? GetObj(Identity identity) => HandlerOf(identity.ID).obj.OrNull();

    public void DereigsterIdentity(Identity identity) => DereigsterIdentity(identity.ID);

    /// <summary>Whoever still waits for the identity waits for ever.</summary>
    public void DereigsterIdentity(string identity) => datas.Remove(identity);

    HandlerData HandlerOf(string identity)
    {
        if (!datas.TryGetValue(identity, out HandlerData? handler))
            datas[identity] = handler = new HandlerData();
        return handler;
    }

    sealed class HandlerData
    {
        public SceneObject? obj;
        public TaskCompletionSource<SceneObject> promise = new();
    }
}
