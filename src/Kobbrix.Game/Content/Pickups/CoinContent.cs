/*
 * Makes the three collectable templates and the sounds they play when picked up. Build gets the
 * clips first, then passes them to Coin and Bolt, which both start from Root for the layer and
 * trigger zone and add their own model and controller. The pickup zone sits on the root while the
 * visible scale sits on a Model child, so looks can be resized without changing the reach.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The coin, big coin and bolt templates, and their sounds.</summary>
public static class CoinContent
{
    /// <summary>Templates in drop-table order: [0] coin, [1] big coin, [2] bolt.</summary>
    public static GameObject[] Build(World world)
    {
        // The clips depend on this seed, so it is part of the key they are stored under.
        int seed = world.Random.Seed + 401;
        var clips = ClipsMadeOnce.Get(world, "coins " + seed, () =>
        {
            var synth = new Synth(seed);
            // The second voice starts 0.05 after the first and is higher, so the sound rings as
            // two rising notes.
            var ding = synth.Layered("CoinDing",
                new SynthVoice(Waveform.Sine, 1568f, 0.18f, 0.35f),
                new SynthVoice(Waveform.Sine, 2093f, 0.22f, 0.25f) { delay = 0.05f });
            // Both notes lie a whole tone above CoinDing (1760 / 1568 is about 1.12).
            var dingHigh = synth.Layered("CoinDingHigh",
                new SynthVoice(Waveform.Sine, 1760f, 0.18f, 0.35f),
                new SynthVoice(Waveform.Sine, 2349f, 0.22f, 0.25f) { delay = 0.05f });
            var clink = synth.Layered("BoltClink",
                new SynthVoice(Waveform.Triangle, 1200f, 0.12f, 0.35f) { endFrequency = 900f },
                new SynthVoice(Waveform.Noise, 3000f, 0.06f, 0.12f) { lowPass = 0.6f });
            // This order is read back by index just below; keep the two in step.
            return [ding, dingHigh, clink];
        });
        AudioClip ding = clips[0], dingHigh = clips[1], clink = clips[2];

        // The small coin has two sounds to vary between, while the big coin always gets the higher
        // one.
        var coin = Coin(world, "Coin", PickupTuning.CoinValue, 1.25f, new List<AudioClip> { ding, dingHigh });
        var big = Coin(world, "BigCoin", PickupTuning.BigCoinValue, 1.8f, new List<AudioClip> { dingHigh });
        var bolt = Bolt(world, new List<AudioClip> { clink });
        return new[] { coin, big, bolt };
    }

    /// <summary>
    /// Gives the shared base without a controller, so the caller must add one. The zone has the
    /// same radius for coins and bolts whatever their visible size.
    /// </summary>
    private static GameObject Root(World world, string name)
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_COIN;
        var zone = root.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = PickupTuning.CoinRadius;
        zone.center = new Vector3(0f, 0.6f, 0f);
        return root;
    }

    /// <summary>
    /// The size sets the model's scale and height and also decides whether it carries a gem; the
    /// value plays no part in the look.
    /// </summary>
    private static GameObject Coin(World world, string name, int value, float size, List<AudioClip> clips)
    {
        var root = Root(world, name);
        // The coin stands on its edge facing the camera and spins about the vertical axis.
        var model = PickupLooks.Group(root, "Model", new Vector3(0f, 0.6f * size, 0f), new Vector3(90f, 0f, 0f));
        model.transform.localScale = new Vector3(size);
        PickupLooks.Part(model, "Rim", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.12f, 0.9f),
            PickupLooks.Shade(PickupLooks.Gold, 0.85f), glow: PickupLooks.Glow(PickupLooks.Gold, 0.35f));
        // Narrower than the rim but thicker (0.16 against 0.12), so it stands proud on both sides
        // and the coin looks the same from front and back.
        PickupLooks.Part(model, "Face", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.16f, 0.62f),
            Color.Hex("#FFE27A"), glow: PickupLooks.Glow(PickupLooks.Gold, 0.55f), shadows: false);
        // True for the big coin at 1.8 and false for the small one at 1.25.
        if (size > 1.5f)
            PickupLooks.Part(model, "Gem", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.28f, 0.22f, 0.28f),
                Color.Hex("#FF5F7E"), glow: Color.Hex("#B0203A"), shadows: false);
        var c = root.AddComponent<CoinController>();
        c.value = value;
        c.randomCollectSFX = clips;
        return root;
    }

    private static GameObject Bolt(World world, List<AudioClip> clips)
    {
        var root = Root(world, "Bolt");
        var glow = Color.Hex("#2FA8D8");
        // The parts are stacked along the model's own y axis, and the 35 degree tilt leans them as
        // one.
        var model = PickupLooks.Group(root, "Model", new Vector3(0f, 0.8f, 0f), new Vector3(0f, 0f, 35f));
        model.transform.localScale = new Vector3(1.5f);
        PickupLooks.Part(model, "Head", PrimitiveMesh.Cylinder, new Vector3(0f, 0.32f, 0f), new Vector3(0.6f, 0.22f, 0.6f),
            PickupLooks.Steel, glow: PickupLooks.Glow(glow, 0.5f));
        PickupLooks.Part(model, "Shaft", PrimitiveMesh.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0.26f, 0.7f, 0.26f),
            PickupLooks.Shade(PickupLooks.Steel, 0.8f), glow: PickupLooks.Glow(glow, 0.3f));
        // Wider than the shaft (0.32 against 0.26), so it shows as a ring around it.
        PickupLooks.Part(model, "Thread", PrimitiveMesh.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.32f, 0.06f, 0.32f),
            PickupLooks.Steel, glow: PickupLooks.Glow(glow, 0.6f), shadows: false);
        var c = root.AddComponent<GemController>();
        c.value = PickupTuning.BoltValue;
        c.randomCollectSFX = clips;
        return root;
    }
}
