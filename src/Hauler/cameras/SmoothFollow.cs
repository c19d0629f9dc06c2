using System.Collections;
using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Cameras;

/// <summary>
/// The chase camera: behind and above the truck, looking at it. Its heading follows the truck's with a
/// stiffness that grows with speed; its height follows with a fixed damping. At scene start it also finds the
/// truck, fixes the resolution and aspect, and reloads a freshly entered scene once.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    public const float Aspect = 1.7777778f;

    /// <summary>"Loaded" after the reload was asked for: the next start is the reload itself.</summary>
    public const int LoadedReloading = 3;

    /// <summary>"Loaded" once the reloaded scene has started.</summary>
    public const int LoadedSettled = 7;

    public bool followEnabled;
    public Transform? target;
    public float followDistance = 10f;
    public float followHeight = 5f;
    public float heightDamping = 2f;
    public float turnDamping = 3f;
    public Vector3 targetOffset;
    public Rigidbody? targetBody;

    /// <summary>The heading's stiffness at speed, per second: the view keeps the truck's heading within a fraction of a second.</summary>
    public float fullTurnDamping = 8f;

    /// <summary>The speed (m/s) from which the heading follows at full stiffness; it grows from none at a standstill.</summary>
    public float fullTurnSpeed = 5f;

    /// <summary>A move of the truck longer than this in one frame is a placement (a tow, a shop, a restart), not driving.</summary>
    const float PlacementJump = 4f;

    /// <summary>A turn of the truck sharper than this in one frame is a placement too.</summary>
    const float PlacementTurn = 45f;

    float cameraHeight;
    Vector3 lastTarget;
    float lastYaw;
    bool following;
    bool putBehind;

    protected override void Start() => StartCoroutine(StartUp());

    /// <summary>Back on (after a shop or cinematic mode): the truck may stand anywhere now, so the view is put behind it.</summary>
    protected override void OnEnable() => putBehind = following;

    IEnumerator StartUp()
    {
        yield return Wait.EndOfFrame;
        if (target == null || !target.GameObject.Exists)
            target = GameObject.FindWithTag(Tags.Player)?.Transform;
        targetBody = target?.GameObject.GetComponent<Rigidbody>();
        ApplyResolution();
        if (Camera.Main is { } main)
            main.Aspect = Aspect;
        ReloadOnce();
    }

    static void ApplyResolution()
    {
        if (Prefs.GetInt(PrefKeys.Resolution) == 0)
            Screen.SetResolution(1280, 720, true);
        else if (Prefs.GetInt(PrefKeys.Resolution) == 506)
            Screen.SetResolution(900, 506, true);
        else if (Prefs.GetInt(PrefKeys.Resolution) == 720)
            Screen.SetResolution(1280, 720, true);
        else if (Prefs.GetInt(PrefKeys.Resolution) == 1080)
            Screen.SetResolution(1920, 1080, true);
    }

    /// <summary>A fresh entry reloads the scene and leaves 3 behind; the reload finds 3 and settles at 7.</summary>
    static void ReloadOnce()
    {
        if (Prefs.GetInt(PrefKeys.Loaded) == LoadedReloading)
        {
            Prefs.SetInt(PrefKeys.Loaded, LoadedSettled);
            return;
        }
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
        Prefs.SetInt(PrefKeys.Loaded, LoadedReloading);
    }

    protected override void Update()
    {
        if (!followEnabled || target == null || !target.GameObject.Exists || targetBody == null || !targetBody.Exists)
            return;
        float wantedYaw = target.EulerAngles.Y;
        var offset = Vector3.Transform(targetOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(wantedYaw)));
        var focus = target.Position + offset;
        float wantedHeight = focus.Y + followHeight;

        var at = target.Position;
        if (!following)
        {
            following = true;
            cameraHeight = Transform.Position.Y;
        }
        else if (putBehind || Vector3.Distance(at, lastTarget) > PlacementJump || MathF.Abs(YawDifference(lastYaw, wantedYaw)) > PlacementTurn)
        {
            // The truck was put down somewhere (or the view came back on): behind it at once, not swung round from where the view was.
            putBehind = false;
            Transform.EulerAngles = new Vector3(0f, wantedYaw, 0f);
            cameraHeight = wantedHeight;
        }
        lastTarget = at;
        lastYaw = wantedYaw;

        float currentYaw = Transform.EulerAngles.Y;
        float speed = targetBody.Velocity.Length();
        turnDamping = fullTurnDamping * Math.Clamp(speed / fullTurnSpeed, 0f, 1f);
        float dt = Time.DeltaTime;
        float yaw = currentYaw + YawDifference(currentYaw, wantedYaw) * Math.Clamp(turnDamping * dt, 0f, 1f);
        // Its own height, not the transform's: something in the way may have pulled the view in and down.
        cameraHeight += (wantedHeight - cameraHeight) * Math.Clamp(heightDamping * dt, 0f, 1f);
        float height = cameraHeight;

        float radians = float.DegreesToRadians(yaw);
        Transform.Position = new Vector3(focus.X - MathF.Sin(radians) * followDistance, height, focus.Z - MathF.Cos(radians) * followDistance);
        Transform.LookAt(focus, Vector3.UnitY);
    }

    /// <summary>The turn from one heading to another the short way round, in (−180, 180]; exactly 180 turns +180.</summary>
    public static float YawDifference(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d < 0f)
            d += 360f;
        if (d > 180f)
            d -= 360f;
        return d;
    }
}
