using System.Numerics;
using Hauler.Platform;

namespace Hauler.DriverInput;

/// <summary>
/// The on-screen steering wheel: a finger on the wheel image turns it about its centre, up to
/// <see cref="maxAngle"/> either way, and it springs back to the middle when let go. A positive angle is a
/// clockwise turn as the player sees it and steers right. Angles in degrees, positions in screen pixels.
/// </summary>
public sealed class SteeringWheel : Behaviour
{
    /// <summary>Within this many pixels of the centre a drag does not turn the wheel.</summary>
    public const float DeadRadius = 20f;

    public Graphic wheelGraphic = null!;
    public RectTransform wheelRect = null!;
    public Vector2 wheelCenter;
    public float maxAngle = 200f;
    public float returnSpeed = 200f;
    public float wheelAngle;
    public float lastPointerAngle;
    public bool isHeld;

    readonly Vector3[] corners = new Vector3[4];
    int centerScreenWidth;
    int centerScreenHeight;

    protected override void Start()
    {
        wheelRect = wheelGraphic.RectTransform;
        RegisterPointerEvents();
        ComputeWheelCenter();
    }

    void RegisterPointerEvents()
    {
        var trigger = wheelGraphic.GetComponent<EventTrigger>() ?? wheelGraphic.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, PressEvent);
        trigger.Add(EventTriggerType.Drag, DragEvent);
        trigger.Add(EventTriggerType.PointerUp, ReleaseEvent);
    }

    void ComputeWheelCenter()
    {
        wheelRect.GetWorldCorners(corners);
        var bottomLeft = RectTransform.WorldToScreenPoint(corners[0] with { Z = 0f });
        var topRight = RectTransform.WorldToScreenPoint(corners[2] with { Z = 0f });
        float x = bottomLeft.X, y = topRight.Y;
        float width = topRight.X - bottomLeft.X, height = topRight.Y - bottomLeft.Y;
        wheelCenter = new Vector2(x + (width / 2f), y - (height / 2f));
        centerScreenWidth = Screen.Width;
        centerScreenHeight = Screen.Height;
    }

    public void PressEvent(PointerEventData data)
    {
        // A desktop window can change size (full screen, a drag on its border), moving the image in pixels.
        if (Screen.Width != centerScreenWidth || Screen.Height != centerScreenHeight)
            ComputeWheelCenter();
        isHeld = true;
        lastPointerAngle = PointerAngle(data.Position);
    }

    public void DragEvent(PointerEventData data)
    {
        var p = data.Position;
        float a = PointerAngle(p);
        if (Vector2.Distance(p, wheelCenter) > DeadRadius)
        {
            float d = a - lastPointerAngle;
            if (p.X > wheelCenter.X)
                wheelAngle += d;
            else
                wheelAngle -= d;
        }
        wheelAngle = Math.Clamp(wheelAngle, -maxAngle, maxAngle);
        lastPointerAngle = a;
    }

    public void ReleaseEvent(PointerEventData data)
    {
        DragEvent(data);
        isHeld = false;
    }

    /// <summary>Hidden under a screen while held, it never hears the release: shown again, it springs back.</summary>
    protected override void OnDisable() => isHeld = false;

    /// <summary>The wheel's turn as −1 (full left) to 1 (full right).</summary>
    public float GetClampedValue() => wheelAngle / maxAngle;

    public float GetAngle() => wheelAngle;

    /// <summary>Unsigned angle from straight up about the centre: 0 above, 90 level on either side, 180 below.</summary>
    float PointerAngle(Vector2 position)
    {
        var up = Vector2.UnitY;
        var v = position - wheelCenter;
        float lengths = up.Length() * v.Length();
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(up, v) / lengths, -1f, 1f)) * 57.29578f;
    }

    protected override void Update()
    {
        if (!isHeld && wheelAngle != 0f)
        {
            float s = returnSpeed * Time.DeltaTime;
            if (MathF.Abs(s) > MathF.Abs(wheelAngle))
                wheelAngle = 0f;
            else if (wheelAngle > 0f)
                wheelAngle -= s;
            else
                wheelAngle += s;
        }
        wheelRect.LocalEulerAngles = new Vector3(0f, 0f, -wheelAngle);
    }
}
