using System.Reflection;

namespace Brakmor;

/// <summary>How an element's execution went.</summary>
public enum Result { Success, Fail }

/// <summary>A node of an effect script. An XML element names its class, and its attributes fill the arguments.</summary>
public abstract class Element
{
    public string? id;
    public Actor? Owner;
    public Result result;
    public List<(FieldInfo Field, Export Annotation)>? exports;

    public bool hasExprot => exports is { Count: > 0 };

    public virtual void Init(Actor? owner)
    {
        Owner = owner;
        exports = FieldsWith<Export>(GetType());
    }

    public virtual void Run(Context context) { }

    public virtual void Execute(Context context)
    {
        Log.Info($"[{GetType().Name}] Executing...");
        result = Result.Success;
        Run(context);
        Export(context);
    }

    public virtual void Export(Context context)
    {
        foreach ((FieldInfo field, Export annotation) in exports ?? [])
        {
            if (field.GetValue(this) is { } value)
                context.Set(annotation.Name ?? field.Name, value);
        }
    }

    internal static List<(FieldInfo Field, T Annotation)> FieldsWith<T>(Type type) where T : BaseInfo =>
    [
        .. from field in type.GetFields(BindingFlags.Public | BindingFlags.Instance)
           let annotation = field.GetCustomAttribute<T>()
           where annotation is not null
           select (field, annotation),
    ];
}

/// <summary>An element with children, which run in a context frame of their own until one of them fails.</summary>
public abstract class TreeElement : Element
{
    public List<Element> childs = [];

    public override void Execute(Context context)
    {
        context.Push();
        base.Execute(context);
        ExecuteChilds(context);
        context.Pop();
    }

    public virtual void ExecuteChilds(Context context)
    {
        foreach (Element child in childs)
        {
            child.Execute(context);
            if (child.result == Result.Fail)
                break;
        }
    }

    public List<T> GetChilds<T>() => AbilityServer.GetList<T>(childs);
}
