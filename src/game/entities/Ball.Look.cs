using Vantor.Render;

namespace Brakmor;

// How a ball shows itself: its number, its size, its colour and its appearance.
public partial class Ball
{
    const float AppearSeconds = 1;
    const float FirstScale = 0.2f;
    const float SameScale = 0.01f;
    const float BurstingPropsScale = 3;
    const float FrostBelowTimeScale = 0.9f;

    // The hue tells how long the tank needs for the ball, from green for a moment to red for this long or longer.
    const float ToughSeconds = 3;
    const float LeastToughness = 0.25f;
    const float FirstHue = 40f / 359;
    const float Brightness = 0.7f;

    public TextMesh hp_text = null!;
    public Color last_ball_color = Color.White;

    /// <summary>Shown while the enemies are slowed.</summary>
    public SceneObject? forzen_effect;

    Mesh mesh = null!;
    Color[] colors = [];
    float alpha = 1;
    Vector3 currentScale;
    Vector3 targetScale;
    Motion? spawnTween;

    public Color currentColor { get; private set; }

    /// <summary>Fades and grows in, and only then joins play.</summary>
    public void DelaySpawn()
    {
        GameScene.main?.SpawnFx(BornEffect, Transform.Position);
        PlayFxClip(Setting.audioSetting.Enemy_Born);
        alpha = 0;
        UpdateColor(force: true);
        spawnTween = Motion.Sequence()
            .Then(Motion.Value(() => currentScale, SetScale, targetScale, AppearSeconds))
            .With(Motion.Value(() => alpha, value => alpha = value, 1, AppearSeconds))
            .Call(FinshSpawn)
            .For(this);
    }

    public Color GetCurrentColor()
    {
        if (Data.is_last_ball)
            return last_ball_color;
        if (GameEnv.CurEnv is not { } run)
            return Color.White;
        float toughness = Math.Clamp(HP.Value / run.levelInfo.tankData.Dps / ToughSeconds, LeastToughness, 1);
        return Color.FromHsv(Maths.Lerp(FirstHue, 1, toughness), 1, Brightness);
    }

    protected override void Tick()
    {
        base.Tick();
        UpdateColor(force: false);
        if (GameEnv.CurEnv is { } run)
            forzen_effect?.Active = run.TimeScale < FrostBelowTimeScale;
        UpdateScale(force: false);
    }

    void InitLook()
    {
        mesh = model!.FindBelow<MeshRenderer>()!.OwnMesh;
        Array.Resize(ref colors, mesh.VertexCount);
        hp_text.Text = "?";
        targetScale = new Vector3(Data.info.scale);
        Transform.LocalScale = currentScale = new Vector3(FirstScale);
        alpha = 1;
        UpdateHp();
        UpdateColor(force: true);
    }

    void UpdateHp()
    {
        if (Data is null)
            return;
        if (Data.IsPropsBall)
            targetScale = new Vector3(Maths.Lerp(BurstingPropsScale, 1, HP.Value / Data.Hp));
        else
            hp_text.ShowNumber((long)MathF.Ceiling(HP.Value));
    }

    void UpdateScale(bool force)
    {
        if (Vector3.Distance(currentScale, targetScale) >= SameScale)
            SetScale(Vector3.Lerp(currentScale, targetScale, force ? 1 : Maths.Clamp01(Time.Delta * EaseRate)));
    }

    void SetScale(Vector3 scale)
    {
        Transform.LocalScale = currentScale = scale;
        SetGround(Transform.Position);
    }

    /// <summary>A falling hue eases to its target; a rising one jumps most of the way at once.</summary>
    void UpdateColor(bool force)
    {
        Color next = GetCurrentColor() with { A = alpha };
        if (!force)
        {
            float step = Maths.Clamp01(Time.Delta * EaseRate);
            next = currentColor.GetH() < next.GetH()
                ? ColorUtil.LerpHsv(next, currentColor, step)
                : ColorUtil.LerpHsv(currentColor, next, step);
            next.A = Maths.Lerp(currentColor.A, alpha, step);
        }

        // Most frames change nothing that a screen could show.
        bool differs = force || (ColorBytes)next != (ColorBytes)currentColor;
        currentColor = next;
        if (!differs)
            return;
        Array.Fill(colors, next);
        mesh.SetColors(colors);
        hp_text.Color = hp_text.Color with { A = next.A };
    }
}
