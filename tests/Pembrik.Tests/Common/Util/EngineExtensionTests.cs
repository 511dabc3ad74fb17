/*
 * Covers the extension helpers that act on engine objects: layers down a scene branch, particle
 * emission rates, and UI materials drawn on top. The scene tests build a small live scene and
 * check both the intended change and what must stay untouched. A last test checks that shader
 * property names map to separate ids.
 */
using System.Numerics;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Util;

public class EngineExtensionTests
{
    [Fact]
    public void ChangeLayersRecursivelyReachesEveryDescendantAndNothingAbove()
    {
        var scene = new SceneFixture();
        var branch = scene.Add("Branch");
        // Branch holds A and Mid, and Mid holds B, so the change has to pass through an
        // intermediate node to reach B.
        var leaves = new[] { scene.Add("A", branch), scene.Add("B", scene.Add("Mid", branch)) };
        var sibling = scene.Add("Sibling");

        branch.ChangeLayersRecursively(7);

        Assert.All(leaves.Append(branch).Append(leaves[1].Transform.Parent!.SceneObject), o => Assert.Equal(7, o.Layer));
        Assert.Equal(0, scene.Root.Layer);
        Assert.Equal(0, sibling.Layer);
    }

    [Fact]
    public void EmissionHelpersDriveALiveParticleSystem()
    {
        var scene = new SceneFixture();
        var emitter = scene.Add("Trail");
        var particles = emitter.AddComponent<ParticleSystem>();
        // A lifetime of 100 and zero speed keep particles from expiring or drifting during these
        // few steps, so the count reflects emission alone.
        particles.Settings = new ParticleSettings { Looping = true, StartLifetime = 100f, StartSpeed = 0f };
        particles.Play();
        particles.SetTimeEmissionRate(0f);
        particles.SetDistanceEmissionRate(5f);
        Assert.Equal((0f, 5f), (particles.GetTimeEmissionRate(), particles.GetDistanceEmissionRate()));

        scene.Step();
        for (var i = 1; i <= 20; i++)
        {
            emitter.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
            scene.Step();
        }
        // Twenty moves of 0.1 cover 2 units, and 5 particles per unit make 10; 9 is accepted
        // because the float steps may fall just short of the last one.
        Assert.InRange(particles.ParticleCount, 9, 10);

        // The next jump covers 8 units, which would add about 40 particles if distance emission
        // were still on.
        particles.EnableEmission(false);
        emitter.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.Step();
        Assert.InRange(particles.ParticleCount, 9, 10);
    }

    [Fact]
    public void SetOnTopGivesEachGraphicAFreshMaterialAndLeavesTheOldOneAlone()
    {
        var scene = new SceneFixture();
        var first = UiObjects.Create<Image>("First", scene.Root.Transform);
        var second = UiObjects.Create<Label>("Second", scene.Root.Transform);
        var shared = Material.Default with { Name = "Glow" };
        first.Material = shared;
        second.Material = shared;

        first.SetOnTop(DepthCompare.Always);
        second.SetOnTop(DepthCompare.Always);

        // Both graphics held this same instance, so changing it in place would alter every other
        // user of the material.
        Assert.Equal(DepthCompare.LessEqual, shared.DepthTest);
        Assert.NotSame(first.Material, second.Material);
        Assert.Equal(new Material { Name = "Glow", DepthTest = DepthCompare.Always }, first.Material);
        Assert.True(first.MaterialForRendering.DrawsOnTop);
        // Default already compares with LessEqual, yet a new instance is expected even when the
        // requested comparison changes nothing.
        Assert.NotSame(Material.Default, WorldUiExtensions.GetModifiedMaterial(Material.Default, DepthCompare.LessEqual));
    }

    [Fact]
    public void ShaderParamsAreSixDistinctIdsOfTheirNames()
    {
        int[] ids = [ShaderParams.desaturate, ShaderParams.alpha, ShaderParams.mainTexture, ShaderParams.color, ShaderParams.rampTexture, ShaderParams.rimTexture];
        Assert.Equal(6, ids.Distinct().Count());
        Assert.Equal(Pembrik.Engine.Rendering.ShaderProperty.ToId("_MainTex"), ShaderParams.mainTexture);
    }
}
