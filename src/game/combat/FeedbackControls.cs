namespace Brakmor;

/// <summary>Shakes the camera at a chosen moment of its object's life.</summary>
public class CameraShakeCtrl : BehaviourAction
{
    public int numberOfShakes = 3;
    public Vector3 shakeAmount = Vector3.One;
    public Vector3 rotationAmount;
    public float distance = 0.2f;
    public float speed = 50;
    public float decay = 1;
    public float guiShakeModifier = 1;
    public bool multiplyByTimeScale = true;

    public override void Run() => CameraShake.Shake(
        numberOfShakes, shakeAmount, rotationAmount, distance, speed, decay, guiShakeModifier, multiplyByTimeScale);
}

/// <summary>Vibrates the device at a chosen moment of its object's life.</summary>
public class VibrateCtrl : BehaviourAction
{
    public HapticKind hapticTypes;

    public override void Run() => Global.Vibrate(hapticTypes);
}
