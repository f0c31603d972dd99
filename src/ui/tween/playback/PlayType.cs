namespace Vantor.UI.Tween;

// Content may hold these as numbers, so the numbers stay.

/// <summary>What a tween does at the end of a run.</summary>
public enum PlayType { Once = 0, Loop = 1, PingPong = 2, PingPongCount = 3, LoopCount = 11 }

/// <summary>When a tween steps: each frame, after each frame's updates, or each physics step.</summary>
public enum UpdateType { Update = 0, LateUpdate = 1, FixedUpdate = 2 }

/// <summary>When a tween starts by itself: on creation, at each enabling, or before its first frame.</summary>
public enum AutoPlayType { None = 0, Awake = 1, Enable = 2, Start = 3 }

/// <summary>A tween's role in the showing and hiding of its view.</summary>
public enum VUIControlType { None = 0, Show = 1, Hide = 2, ShowHide = 3 }

/// <summary>The pointer event that plays a tween inside a view.</summary>
public enum VUITriggerType { None = 0, Enter = 1, Leave = 2, Hover = 3, Down = 4, Up = 5, Click = 6, DoubleClick = 7 }
