namespace Vantor.AD;

/// <summary>A placement: a named group of units of one kind, ready when any of them is.</summary>
public abstract class ADLocationBase
{
    public Action<bool> OnInited = delegate { };
    public Action<bool> OnLoaded = delegate { };
    public Action OnShowed = delegate { };
    public Action OnClosed = delegate { };
    public Action<bool> OnResult = delegate { };

    public string? Key { get; protected set; }

    public List<ADSourceBase> Sources { get; } = [];

    /// <summary>The kind of the current unit; <see cref="ADLocationType.None"/> while no unit is ready.</summary>
    public ADLocationType Type => CurrentSource?.Type ?? ADLocationType.None;

    public abstract bool IsReady { get; }

    public abstract bool IsShowing { get; }

    /// <summary>The first unit that is ready.</summary>
    public abstract ADSourceBase? CurrentSource { get; }

    /// <summary>The first argument is an <see cref="ADLocationParam"/>.</summary>
    public abstract void Init(params object?[] args);

    public abstract void Load(Action<bool>? onDone = null);

    /// <summary>With no unit ready it loads them all, and shows once for each load that succeeds.</summary>
    public abstract void Show(Action<bool>? onDone = null);

    public abstract void Close();
}

/// <summary>A placement over one class of unit.</summary>
public class ADLocationBase<T> : ADLocationBase where T : ADSourceBase, new()
{
    public override bool IsReady => CurrentSource is not null;

    public override bool IsShowing => Sources.Exists(static source => source.IsShowing);

    public override ADSourceBase? CurrentSource => Sources.Find(static source => source.IsReady);

    public override void Init(params object?[] args)
    {
        if (args is not [ADLocationParam param, ..])
            return;
        Key = param.Key;
        Sources.Clear();
        foreach (string unitId in param.IDs)
        {
            var source = new T { Location = this, ID = Sources.Count + 1 };
            source.OnInited += ok => OnInited(ok);
            source.OnLoaded += ok => OnLoaded(ok);
            source.OnShowed += () => OnShowed();
            source.OnCloseed += () => OnClosed();
            source.OnResult += result => OnResult(result);
            source.Init(unitId);
            Sources.Add(source);
        }
    }

    public override void Load(Action<bool>? onDone = null)
    {
        foreach (ADSourceBase source in Sources)
            source.Load(onDone);
    }

    public override void Show(Action<bool>? onDone = null)
    {
        if (CurrentSource is { } ready)
        {
            ready.Show(onDone);
            return;
        }
        Load(loaded =>
        {
            if (loaded)
                CurrentSource?.Show(onDone);
        });
    }

    public override void Close() => CurrentSource?.Close();
}
