/*
 * Checks what a material keeps when its template is copied, and when a renderer appears in the
 * world's render list. Each test builds its own World or bare Material, so nothing carries over
 * between them. The copy tests put a material on a template, instantiate it and compare the copy's
 * material with the one assigned. The others read property defaults, switch a renderer on and off,
 * and measure allocation while one material takes over another's settings.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Each_copy_of_a_template_blinks_on_its_own()
    {
        var world = new World(1);
        var template = world.CreateTemplate("Enemy");
        var body = template.CreateChild("Body");
        var mat = Material.Lit(Color.gray);
        // A keyword and a float are set besides the colour, so the test also covers settings that
        // live outside the colour values.
        mat.EnableKeyword("_EMISSION");
        mat.SetFloat("_Glow", 0.5f);
        MeshRenderer.AddTo(body, PrimitiveMesh.Cube, mat);

        var a = world.Instantiate(template).GetComponentInChildren<MeshRenderer>()!;
        var b = world.Instantiate(template).GetComponentInChildren<MeshRenderer>()!;
        // Only the first copy is changed from here on. The second copy and the template's material
        // must still read black emission, which rules out a shared instance.
        a.material.emissionColor = Color.white;
        a.material.DisableKeyword("_EMISSION");

        Assert.NotSame(mat, a.material);
        Assert.NotSame(a.material, b.material);
        Assert.Equal(Color.black, b.material.emissionColor);
        Assert.Equal(Color.black, mat.emissionColor);
        Assert.True(b.material.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Color.gray, b.material.color);
        Assert.Equal(0.5f, b.material.GetFloat("_Glow"));
    }

    [Fact]
    public void Named_properties_default_sensibly_and_are_reported_once_set()
    {
        var m = new Material();
        Assert.Equal(Color.white, m.GetColor("_Color"));
        Assert.Equal(Color.black, m.GetColor("_EmissionColor"));
        // The tint colour is reported although nothing has set it, while the scroll vector is
        // reported only after SetVector below.
        Assert.True(m.HasProperty("_TintColor"));
        Assert.False(m.HasProperty("_V_CW_MainTex_Scroll"));

        m.SetVector("_V_CW_MainTex_Scroll", new Vector4(0, 0, 1, 1));
        m.SetTextureOffset("_MainTex", new Vector2(0, 10.39f));
        m.SetColor("_Color", Color.red);
        // Goes through the color property after a write by name: red with alpha 0.25 must read
        // back as (1, 0, 0, 0.25) under "_Color", so both routes reach one value.
        m.color = m.color.WithAlpha(0.25f);

        Assert.True(m.HasProperty("_V_CW_MainTex_Scroll"));
        Assert.Equal(new Vector2(0, 10.39f), m.mainTextureOffset);
        Assert.Equal(new Color(1, 0, 0, 0.25f), m.GetColor("_Color"));
        // "_Color" was written twice, by name and by property, and must still count as one entry.
        Assert.Single(m.colorProperties);
    }

    [Fact]
    public void Renderers_are_listed_only_while_enabled_and_active()
    {
        var world = new World(1);
        var go = world.CreateObject("Crate");
        var r = MeshRenderer.AddTo(go, PrimitiveMesh.Cube, Color.yellow);
        var other = MeshRenderer.AddTo(world.CreateObject("Rock"), PrimitiveMesh.Sphere, Color.gray);
        Assert.Contains(r, world.Render.renderers);

        go.SetActive(false);
        Assert.DoesNotContain(r, world.Render.renderers);
        Assert.Contains(other, world.Render.renderers);

        go.SetActive(true);
        r.enabled = false;
        Assert.DoesNotContain(r, world.Render.renderers);
        // Enabled again before the destroy, so that the renderer's absence afterwards can only
        // come from the destroy.
        r.enabled = true;
        world.Destroy(go);
        Assert.DoesNotContain(r, world.Render.renderers);
        Assert.Contains(other, world.Render.renderers);
    }

    [Fact]
    public void Additive_glows_stay_additive_in_copies_while_see_through_materials_blend_by_alpha()
    {
        var world = new World(1);
        var template = world.CreateTemplate("Beam");
        var glow = Material.Glow(new Color(1f, 0.3f, 0.4f, 0.8f));
        MeshRenderer.AddTo(template.CreateChild("Glow"), PrimitiveMesh.Cube, glow);
        var emitter = template.AddComponent<ParticleEmitter>();
        emitter.renderMode = ParticleRenderMode.Billboard;
        emitter.blendMode = BlendMode.Additive;

        var copy = world.Instantiate(template);
        var copied = copy.GetComponentInChildren<MeshRenderer>()!.material;
        var copiedEmitter = copy.GetComponent<ParticleEmitter>()!;

        Assert.NotSame(glow, copied);
        Assert.Equal((BlendMode.Additive, true, true, Material.TransparentQueue), (copied.blendMode, copied.transparent, copied.unlit, copied.renderQueue));
        Assert.Equal((ParticleRenderMode.Billboard, BlendMode.Additive), (copiedEmitter.renderMode, copiedEmitter.blendMode));
        Assert.Equal(BlendMode.Alpha, Material.Unlit(Color.white.WithAlpha(0.5f)).blendMode);
        // MakeTransparent comes last here and must not put the blend mode back to alpha.
        Assert.Equal(BlendMode.Additive, Material.Lit(Color.white).MakeAdditive().MakeTransparent().blendMode);
        Assert.Equal((ParticleRenderMode.Cube, BlendMode.Alpha), (new ParticleEmitter().renderMode, new ParticleEmitter().blendMode));
    }

    [Fact]
    public void A_material_that_takes_another_s_settings_keeps_its_own_lists_and_allocates_nothing_when_they_have_room()
    {
        var own = Material.Lit(new Color(0.1f, 0.2f, 0.3f, 1f), "Own");
        own.SetFloat("_Glow", 2f);
        var type = Material.Unlit(Color.red, "Type");
        type.emissionColor = Color.white;
        type.EnableKeyword("_EMISSION");
        // These two copies run before the measurement, so the lists have already held as many
        // entries as the measured copy brings. The glow set afterwards must be dropped by that
        // copy, since the source has none: it reads 0, not 1.
        own.CopyFrom(type);
        own.CopyFrom(Material.Lit(Color.white));
        own.SetFloat("_Glow", 1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        own.CopyFrom(type);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(("Type", true, Color.red, Color.white, 0f), (own.name, own.unlit, own.color, own.emissionColor, own.GetFloat("_Glow")));
        Assert.True(own.IsKeywordEnabled("_EMISSION"));
        // Changing the receiver after the copy must leave the source red, which shows that the two
        // do not share a colour list.
        own.color = Color.blue;
        Assert.Equal(Color.red, type.color);
    }
}
