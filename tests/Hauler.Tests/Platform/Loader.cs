using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>Asks for another scene from its Update on a chosen frame and keeps a delayed call pending.</summary>
internal sealed class Loader : Behaviour
{
    public static Loader? Instance { get => InstanceOf<Loader>(); private set => SetInstance(value); }

    public int loadOnFrame = 3;
    public int target = 1;
    public List<string> log = new();

    protected override void Awake() => Instance = this;

    protected override void Start() => Invoke(nameof(Late), 10f);

    protected override void Update()
    {
        if (Time.FrameCount == loadOnFrame)
            SceneManager.LoadScene(target);
    }

    protected override void LateUpdate() => log.Add($"late@{Time.FrameCount}");

    void Late() => log.Add("invoked");
}
