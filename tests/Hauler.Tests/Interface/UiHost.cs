/*
 * Loads the test's scene at a chosen window size and steps one frame after each input event, so a
 * test can read the result as soon as the call returns.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Shared;

namespace Hauler.Tests.Interface;

/// <summary>A headless engine running one scene built by the test, with pointer helpers in screen pixels (bottom-left origin).</summary>
internal sealed class UiHost
{
    public UiHost(Action build, int width = 1280, int height = 720)
    {
        Host = HeadlessHost.ForScene(build, options: new HostOptions { Theme = EngineContent.Theme });
        // Set before the load, so the build action already runs at this size.
        Screen.SetSize(width, height);
        Host.Load(0);
    }

    public HeadlessHost Host { get; }

    public UiSystem System => UiSystem.Of(Host.Engine);

    public void Down(Vector2 p)
    {
        // The input counts y from the top: at height 720, y = 700 becomes 20.
        Host.Input.PointerDown(p.X, Screen.Height - p.Y);
        Host.Step();
    }

    public void Move(Vector2 p)
    {
        Host.Input.PointerMove(p.X, Screen.Height - p.Y);
        Host.Step();
    }

    public void Up(Vector2 p)
    {
        Host.Input.PointerUp(p.X, Screen.Height - p.Y);
        Host.Step();
    }

    public void Tap(Vector2 p)
    {
        // Press and release fall in separate frames.
        Down(p);
        Up(p);
    }

    public void Key(Key key)
    {
        Host.Input.Tap(key);
        Host.Step();
    }
}
