/*
 * Spawns a model the first time its template is asked for, then hands out that same copy until
 * Dispose.
 */
namespace Brakmor;

/// <summary>Holds an actor's pooled models, one copy of each template.</summary>
public class ModelRoot(Transform praent) : IDisposable
{
    readonly Dictionary<SceneObject, SceneObject> models = [];

    public Transform praent { get; } = praent;

    public Transform model_root { get; } = new SceneObject("model_root", praent).Transform;

    public SceneObject? GetOrCreatModel(SceneObject? template)
    {
        if (template is null)
            return null;
        if (!models.TryGetValue(template, out SceneObject? model))
        {
            model = models[template] = PoolSpawnManager.Instance.Spawn(template, model_root)!;
            // A pooled copy may still carry the scale of its last use.
            model.Transform.ResetPosAndScale();
        }
        return model;
    }

    public void Dispose()
    {
        foreach (SceneObject model in models.Values)
            PoolSpawnManager.Instance.DeSpawn(model);
        // The copies are back in the pool, so a later request must spawn anew.
        models.Clear();
    }
}
