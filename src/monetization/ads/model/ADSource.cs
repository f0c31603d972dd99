using Vantor.SDK;

namespace Vantor.AD;

public enum SourceState { Unload, Loading, Ready, Showing }

/// <summary>A unit that keeps a state. Its network reports through the <c>On…</c> methods, on the main thread.</summary>
public class ADSource : ADSourceBase
{
    public Action? OnShowRequest;
    public Action? OnLoadRequest;

    protected SourceState sourceState;

    Action<bool>? loadCallback;

    public string? UnitID { get; private set; }

    public override ADLocationType Type => ADLocationType.None;

    public override bool IsReady => sourceState == SourceState.Ready;

    public SourceState GetState() => sourceState;

    public override string ToString() => $"{Name}_{UnitID}";

    public override void Init(params object?[] args)
    {
        sourceState = SourceState.Unload;
        UnitID = args.FirstOrDefault() as string;
        IsInited = true;
        Trace("Init request");
    }

    public override void Load(Action<bool>? onDone = null)
    {
        // Loading over a show gives it up; a show that never reports must not hold back every later one.
        if (sourceState == SourceState.Showing)
            IsShowing = false;
        sourceState = SourceState.Loading;
        loadCallback = onDone;
        IsLoading = true;
        Trace("Load request");
        OnLoadRequest?.Invoke();
    }

    public override void Show(Action<bool>? onDone = null)
    {
        sourceState = SourceState.Showing;
        IsShowing = true;
        Trace("Show request");
        OnShowRequest?.Invoke();
    }

    public override void Close() => Trace("Close request");

    public virtual void OnInit(bool isInit, string? msg = null)
    {
        TraceResult(nameof(OnInit), isInit, msg);
        OnInited(isInit);
    }

    public virtual void OnLoad(bool isload, string? msg = null)
    {
        sourceState = isload ? SourceState.Ready : SourceState.Unload;
        IsLoading = false;
        TraceResult(nameof(OnLoad), isload, msg);
        OnLoaded(isload);
        CallOnce(ref loadCallback, isload);
    }

    /// <summary>A failed show calls nothing back.</summary>
    public virtual void OnShow(bool isShow, string? msg = null)
    {
        sourceState = isShow ? SourceState.Showing : SourceState.Unload;
        IsShowing = isShow;
        TraceResult(nameof(OnShow), isShow, msg);
        if (isShow)
            OnShowed();
    }

    public virtual void OnClose()
    {
        EndShow();
        Trace(nameof(OnClose));
        OnCloseed();
    }

    /// <summary>The ad is still on screen, but used up: the next one may load.</summary>
    public virtual void OnReward()
    {
        sourceState = SourceState.Unload;
        Trace(nameof(OnReward));
        OnResult(true);
    }

    /// <summary>Ends the show before its caller hears of it, so that the caller may ask for another.</summary>
    protected void FinishShow(ref Action<bool>? showCallback, bool result)
    {
        EndShow();
        CallOnce(ref showCallback, result);
    }

    // Dropped before the call, which may store its successor.
    static void CallOnce(ref Action<bool>? stored, bool result)
    {
        (Action<bool>? callback, stored) = (stored, null);
        callback?.Invoke(result);
    }

    void EndShow()
    {
        sourceState = SourceState.Unload;
        IsShowing = false;
    }

    void TraceResult(string step, bool ok, string? msg) => Trace(ok ? $"{step} Success!" : $"{step} Failed! {msg}");

    void Trace(string text) => SDKDebug.Log(ADManager.LogTitle, $"{this}\t {text}");
}
