using System.Collections;
using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// The camera package's orbit camera: swings its camera about a target by the look axes of
/// <see cref="CameraAxes"/> ("Mouse X" round, "Mouse Y" up and down), starting from wherever the camera's
/// other behaviours placed it this frame, and eases back there once the axes have been still for a moment.
/// Their pose is put back after the frame is drawn, so a follow camera never sees the swing as its own.
/// </summary>
public sealed class OrbitLook : Behaviour
{
    public Transform target = null!;

    /// <summary>Height above the target's origin of the point circled and looked at.</summary>
    public float pivotHeight = 1.5f;

    /// <summary>Degrees of swing per unit of a look axis.</summary>
    public float degreesPerUnit = 4f;

    /// <summary>Lowest and highest angle of the view above the pivot's level, degrees.</summary>
    public float minElevation = 5f;
    public float maxElevation = 70f;

    /// <summary>Seconds without look movement before the view eases back.</summary>
    public float returnDelay = 1f;

    /// <summary>Time constant of the ease back, seconds.</summary>
    public float returnTime = 0.35f;

    /// <summary>The swing from the placed view, degrees: round (clockwise from above) and up.</summary>
    public float yaw;
    public float pitch;

    float still;
    bool swung;
    Vector3 placedPosition;
    Quaternion placedRotation;

    protected override void OnEnable() => StartCoroutine(PutBackAfterEachFrame());

    protected override void OnDisable()
    {
        PutBack();
        yaw = pitch = still = 0f;
    }

    protected override void LateUpdate()
    {
        if (!target.GameObject.Exists)
            return;
        Follow(CameraAxes.ReadAxis("Mouse X"), CameraAxes.ReadAxis("Mouse Y"), Time.DeltaTime);
        if (yaw == 0f && pitch == 0f)
            return;
        var pivot = target.Position + new Vector3(0f, pivotHeight, 0f);
        var arm = Transform.Position - pivot;
        float length = arm.Length();
        if (length < 1e-3f)
            return;
        placedPosition = Transform.Position;
        placedRotation = Transform.Rotation;
        swung = true;
        float heading = MathF.Atan2(arm.X, arm.Z) + float.DegreesToRadians(yaw);
        float placedElevation = float.RadiansToDegrees(MathF.Asin(Math.Clamp(arm.Y / length, -1f, 1f)));
        float elevation = float.DegreesToRadians(Math.Clamp(placedElevation + pitch, minElevation, maxElevation));
        var swungArm = length * new Vector3(MathF.Cos(elevation) * MathF.Sin(heading), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(heading));
        Transform.Position = pivot + swungArm;
        Transform.LookAt(pivot, Vector3.UnitY);
    }

    /// <summary>Moving the mouse right swings the view right; moving it up looks up, lowering the camera.</summary>
    void Follow(float x, float y, float dt)
    {
        if (x != 0f || y != 0f)
        {
            still = 0f;
            yaw = Wrap(yaw + (x * degreesPerUnit));
            float range = maxElevation - minElevation;
            pitch = Math.Clamp(pitch - (y * degreesPerUnit), -range, range);
            return;
        }
        still += dt;
        if (still < returnDelay)
            return;
        float k = Math.Clamp(dt / returnTime, 0f, 1f);
        yaw -= yaw * k;
        pitch -= pitch * k;
        if (MathF.Abs(yaw) < 0.01f && MathF.Abs(pitch) < 0.01f)
            yaw = pitch = 0f;
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        else if (degrees <= -180f)
            degrees += 360f;
        return degrees;
    }

    IEnumerator PutBackAfterEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            PutBack();
        }
    }

    void PutBack()
    {
        if (!swung)
            return;
        Transform.SetPositionAndRotation(placedPosition, placedRotation);
        swung = false;
    }
}
