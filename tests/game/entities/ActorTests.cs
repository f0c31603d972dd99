/*
 * Checks what tanks and other actors do in a level: damage, amplified attributes, pets, pooling,
 * aiming and fading. The tests change the player's tank or spawn guards and balls around it, run
 * the host for a set time and read the state. Pooling matters throughout, since a disposed entity
 * is handed out again as the same object and must not bring along anything from its earlier life.
 */
namespace Brakmor.Tests;

public class ActorTests : LevelTest
{
    [Fact]
    public void A_hit_takes_no_more_than_is_left_and_kills_once()
    {
        Tank.HP.Value = 3;
        var told = new List<string>();
        Tank.OnTakeDemage += damage => told.Add($"lost {damage}");
        Tank.OnActorDeath += () => told.Add("died");

        // Three points are left, so the hit of 5 is announced as 3. The second hit finds a dead
        // tank and is not announced.
        Tank.Hit(new HitInfo(5));
        Tank.Hit(new HitInfo(5));

        Assert.Equal(["lost 3", "died"], told);
        Assert.Equal((0, true), (Tank.HP.Value, Tank.IsInit));
    }

    [Fact]
    public void Amplifiers_add_up_over_the_base_and_every_write_is_announced()
    {
        var heard = new List<float>();
        // With call set, the listener hears the current value, 2, at once. Writing the same 2
        // below is announced again.
        Tank.Power.AddListener(heard.Add, call: true);
        AttrAmplifyBuff first = new() { addValue = 1, mulValue = 0.5f }, second = new() { mulValue = 0.5f };

        Tank.Power.Value = 2;
        Assert.True(Tank.attributeContainer.AddAmplify("POWER", first));
        // The same amplifier is in place already, so this neither counts twice nor tells the
        // listener.
        Tank.Power.AddAmplify(first);
        Tank.Power.AddAmplify(second);
        Tank.Power.RemoveAmplify(first);

        // Multipliers are summed and applied to the base, then the additions follow: 2 * 1.5 + 1 =
        // 4, with the second 2 * 2 + 1 = 5, and without the first 2 * 1.5 = 3.
        Assert.Equal([2, 2, 4, 5, 3], heard);
        // Hit points cannot be amplified. The "POWER" above shows that case does not matter in
        // names.
        Assert.False(Tank.attributeContainer.AddAmplify("hp", first));
    }

    /// <summary>
    /// Slots lie 45 degrees apart around the front and are rounded down to whole degrees: two pets
    /// stand at -22.5 and 22.5, which become -23 and 22.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { -23, 22 })]
    [InlineData(4, new[] { -68, -23, 22, 67 })]
    [InlineData(9, new[] { -180, -135, -90, -45, 0, 45, 90, 135, 180 })]
    public void Pets_drive_to_slots_in_rings_and_close_ranks_when_one_dies(int count, int[] degrees)
    {
        // One guard more than needed is added, because the first is killed to make the others move
        // up.
        for (int i = 0; i <= count; i++)
            AddGuard();
        Tank.Pets[0].Hit(new HitInfo(1));
        Host.Run(4);

        Assert.Equal((count, count), (Tank.Pets.Count, Tank.buff.buffs.Count));
        foreach ((int i, Actor pet) in Tank.Pets.Index())
        {
            (float sin, float cos) = MathF.SinCos(degrees[i] * Maths.ToRadians);
            // The integer division puts eight pets on a ring, so the ninth stands at radius 2.
            Vector3 slot = new Vector3(sin, 0, cos) * (1 + i / 8);
            Near.Equal(slot, pet.Find<FllowComponent>()!.offset);
            Near.Equal(slot, pet.Transform.Position, tolerance: 1.5f);
        }
    }

    [Fact]
    public void A_pooled_tank_keeps_nothing_of_its_earlier_life()
    {
        Tank old = Tank;
        old.Unbeatable.Value = true;
        old.Launcher.MainWeapon!.LevelUp();
        AddGuard();
        old.Dispose();
        // The guard has left along with its owner, or the count would be 1.
        Assert.Equal(0, Scene.EntityCount);

        Tank again = Scene.SpawnEntity<Tank>(old.Data)!;

        Assert.Same(old, again);
        Assert.Equal((false, true, 1), (again.IsPlayer, again.CanHit, again.Launcher.MainWeapon!.Level));
        Assert.Equal(("Tank3", 0), (again.SceneObject.Name, again.Pets.Count));
        // Reuse must not add a second buff component to the object.
        Assert.Single(again.SceneObject.FindAll<BuffComponent>());
    }

    [Fact]
    public void Disposing_the_scene_pools_everything_and_destroys_nothing()
    {
        (GameScene scene, Tank guard) = (Scene, AddGuard());
        AddBall(new Vector3(0, 0, 5)).Hit(new HitInfo(100));

        // The local variable is needed because the static reference to the scene is cleared by
        // this call.
        scene.Dispose();
        Host.Step();

        Assert.Null(GameScene.main);
        Assert.Equal((0, 0), (scene.EntityCount, scene.objsRoot.ChildCount));
        Assert.False(guard.IsDestroyed);
    }

    [Fact]
    public void The_turret_turns_to_the_nearest_ball_that_has_finished_appearing()
    {
        // At 180 degrees a second, a quarter second turns the head 45 degrees and half a second
        // more completes the 90 to the ball on the right. The ball at distance 2 is nearer but
        // still appearing, so it does not count.
        Tank.headRotateSpeed = 180;
        AddBall(new Vector3(-2, 0, 0), spawned: false);
        AddBall(new Vector3(4, 0, 0));
        AddBall(new Vector3(0, 0, -6));

        Host.Run(0.25f);
        Assert.Equal(45, Tank.tank_model.head.Euler.Y, 1f);
        Host.Run(0.5f);
        Near.Equal(Vector3.Right, Tank.tank_model.head.Forward);
    }

    [Fact]
    public void A_fading_model_flickers_and_is_whole_again_when_that_stops()
    {
        Material material = Tank.model!.FindBelow<MeshRenderer>()!.OwnMaterial;

        Tank.FadeAnim(true);
        Host.Run(0.1f);
        Assert.Equal(0.3f, material.Color.A, 0.05f);
        Tank.FadeAnim(false);
        Host.Run(0.1f);

        // The fade was stopped in the middle of a flicker, so the alpha has to be restored and not
        // just left as it was.
        Assert.Equal(1, material.Color.A);
    }
}
