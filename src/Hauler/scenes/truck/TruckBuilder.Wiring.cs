using Hauler.Platform;
using Hauler.Scenes.Sounds;
using Hauler.Truck;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    /// <summary>The engine's source first (the engine sound takes the first one), then the two crash sources.</summary>
    static void BuildSounds(TruckParts parts, SoundBank sounds)
    {
        var engine = parts.Root.AddComponent<AudioSource>();
        engine.PlayOnAwake = false;
        engine.Loop = true;
        engine.Volume = 1f;
        engine.Group = AudioGroup.Engine;
        parts.EngineSource = engine;
        parts.SoftCrashSource = OneShot(parts.Root, sounds.SoftCrash, 0.8f);
        parts.HardCrashSource = OneShot(parts.Root, sounds.HardCrash, 1f);
    }

    static AudioSource OneShot(GameObject owner, AudioClip clip, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = false;
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }

    static void BuildBehaviours(TruckParts parts, SoundBank sounds)
    {
        var controller = parts.Root.AddComponent<VehicleController>();
        controller.canDrive = true;
        controller.wheelColliders = parts.Wheels;
        controller.wheelMeshes = parts.WheelModels;
        controller.steeringWheelModel = parts.SteeringWheel;
        controller.gearRatios = (float[])GearRatios.Clone();
        controller.centerOfMass = parts.CenterOfMass;
        controller.exhaustSmoke = parts.Smoke;
        // Before the anti-roll bars: a held truck takes no force from them.
        parts.Root.AddComponent<TruckHold>();

        var audio = parts.Root.AddComponent<VehicleAudio>();
        audio.engineClip = sounds.Engine;
        audio.gearChangeClip = sounds.GearChange;
        audio.gearSourceVolume = 0.8f;
        audio.softCrashSource = parts.SoftCrashSource;
        audio.hardCrashSource = parts.HardCrashSource;

        var deformation = parts.Root.AddComponent<MeshesDeformation>();
        deformation.meshFilters = parts.DentableParts;
        deformation.colliders = parts.DentableColliders;
        // The body's panels are two metres across: a metre round the contact makes a dent that reads from the road.
        deformation.deformationRadius = 1f;

        // The default stiffness takes about a third off the lean in a sharp turn at 30 mph.
        AddAntiRoll(parts.Root, parts.Wheels[0], parts.Wheels[1]);
        AddAntiRoll(parts.Root, parts.Wheels[2], parts.Wheels[3]);
    }

    static void AddAntiRoll(GameObject root, WheelCollider left, WheelCollider right)
    {
        var bar = root.AddComponent<AntiRoll>();
        bar.wheelLeft = left;
        bar.wheelRight = right;
    }
}
