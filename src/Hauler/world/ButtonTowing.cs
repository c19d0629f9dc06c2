/*
 * Grows the button image's fill each frame and frees the button past the threshold; the first
 * cool-down starts in Start, before any press.
 */
using Hauler.Platform;

namespace Hauler.World;

/// <summary>The tow button's cool-down: after each press it is unusable until its fill has grown past <see cref="readyFill"/>, about 10.9 s.</summary>
public sealed class ButtonTowing : Behaviour
{
    public const float CoolingRate = 0.075f;

    public Button towButton = null!;
    public Image cooldownImage = null!;
    public float fillRate;
    public float readyFill;

    Outline highlight = null!;

    protected override void Start()
    {
        towButton = GetComponent<Button>()!;
        cooldownImage = GetComponent<Image>()!;
        highlight = GetComponent<Outline>()!;
        readyFill = 0.82f;
        ResetTimer();
    }

    /// <summary>
    /// Relies on the components Start fetches. The rate is set again because a finished cool-down
    /// leaves it at zero.
    /// </summary>
    public void ResetTimer()
    {
        cooldownImage.FillAmount = 0f;
        fillRate = CoolingRate;
        towButton.Interactable = false;
        highlight.Enabled = false;
    }

    protected override void Update()
    {
        cooldownImage.FillAmount += fillRate * Time.DeltaTime;
        if (cooldownImage.FillAmount > readyFill)
        {
            // Holds the fill just past the threshold, so this branch repeats each frame until
            // ResetTimer empties it.
            fillRate = 0f;
            towButton.Interactable = true;
            highlight.Enabled = true;
        }
    }
}
