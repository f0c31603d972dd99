/*
 * Runs the balls of a level while it is being played. Each tick first spawns the next listed
 * entry, if the interval, the list and the ceiling on live balls allow it, then looks for the
 * player's death or a cleared level. CreatBall makes listed, prop and split balls alike and ties
 * each death to splitting, the run's live list and the prop ball chance. One state object serves
 * the whole run, so the prop ball count and chance outlast a pause or revive.
 */
namespace Brakmor;

public partial class GameController
{
    /// <summary>Spawns and splits the level's balls, counts the damage, and watches for the end of the level.</summary>
    public class GamePlayingState(GameState state, GameController controller) : GameStateBase(state, controller)
    {
        const string PropsBallModel = "PropsBall";

        float spawnBallTimer;
        float props_ball_rate = Tuning.props_ball_initial_rate;
        int props_ball_count;

        public List<Ball> balls => Run.balls;

        static GameSetting Tuning => Setting.GameSetting;

        static bool HasBallsToSpawn => Run.gameData.BallSpawnIndex < Run.levelInfo.ballDatas.Count;

        /// <summary>Every ball has come and gone, and the tank still stands: the level is won.</summary>
        public bool IsCleared => !Run.Player!.IsDeath && balls.Count == 0 && !HasBallsToSpawn;

        /// <summary>The first ball comes at once, also after a revive.</summary>
        public override void OnEnter()
        {
            // This passes any interval, and adding a frame's time does not overflow, since the sum
            // rounds back to float.MaxValue.
            spawnBallTimer = float.MaxValue;
            GameUIManager.Ins.PauseIfPlayingInBackground();
        }

        public override void OnTick(float time)
        {
            spawnBallTimer += controller.deltaTime;
            // The ceiling only holds back new spawns; a split can push the number of live balls
            // above it.
            if (spawnBallTimer >= Run.levelInfo.spawnInterval && HasBallsToSpawn && balls.Count < GetMaxBallCount())
            {
                spawnBallTimer = 0;
                SpawnBall(Run.levelInfo.ballDatas[Run.gameData.BallSpawnIndex]);
            }

            // Death is tested first, so a tank that falls together with the last ball has lost.
            if (Run.Player!.IsDeath)
                OfferReviveOrFail();
            else if (IsCleared)
                controller.Request(GameState.Win);
        }

        public int GetMaxBallCount() => Run.levelInfo.GetMaxBallCount(Run.gameData.process);

        /// <summary>Spawns the entry, or by chance a prop ball, in which case the entry keeps its turn.</summary>
        public void SpawnBall(BallData ballData)
        {
            if (Run.levelInfo.gameLevel >= Tuning.props_ball_min_game_level && RandomPropBall())
                ballData = PropsBallFrom(ballData);
            else
                Run.gameData.BallSpawnIndex++;

            LogSpawn(ballData);
            Ball ball = CreatBall(ballData);
            // The ball is placed before it is aimed, since the aim starts from its position.
            ball.SetGround(PickSpawnPosition());
            AimAtPlayer(ball);
            ball.DelaySpawn();
        }

        public bool RandomPropBall()
        {
            if (props_ball_count >= Tuning.max_props_ball || Rng.Value >= props_ball_rate)
                return false;
            // The chance restarts at zero and grows only as balls die: with an increase rate of
            // 0.1, three deaths make it 0.3.
            props_ball_rate = 0;
            props_ball_count++;
            return true;
        }

        public Ball CreatBall(BallData ballData)
        {
            Ball ball = GameScene.main!.SpawnEntity<Ball>(ballData)!;
            balls.Add(ball);
            ball.OnActorDeath += () =>
            {
                // The halves join the list before the parent leaves it, so a split never looks
                // like a cleared level.
                Spilt(ball);
                balls.Remove(ball);
                props_ball_rate += Tuning.props_ball_increase_rate;
            };
            // TotalHp leaves prop balls out, so counting their damage would put the progress too
            // far ahead.
            if (!ballData.IsPropsBall)
                ball.OnTakeDemage += static damage => Run.gameData.TotleDamage += damage;
            return ball;
        }

        /// <summary>
        /// Two smaller balls leave sideways, as seen from the player, with half the starting hit points each.
        /// </summary>
        public virtual void Spilt(Ball parent)
        {
            if (parent.Level.Value <= 1)
                return;
            Vector3 position = parent.Transform.Position;
            Vector3 spread = Vector3.Cross(position - Run.Player!.Transform.Position, Vector3.Up);
            foreach (Vector3 direction in (ReadOnlySpan<Vector3>)[spread, -spread])
            {
                // Each generation holds the same total, which is why TotalHp adds Hp times Level:
                // 100 points at level 3 make 100, then 2 × 50, then 4 × 25, so 300.
                var half = new BallData(parent.Data) { Hp = parent.Data.Hp / 2, Level = parent.Data.Level - 1 };
                Ball child = CreatBall(half);
                child.Dir = direction;
                child.IsSplit = true;
                child.SetGround(position);
                child.FinshSpawn();
            }
        }

        static BallData PropsBallFrom(BallData entry) => new(entry)
        {
            modelName = PropsBallModel,
            Level = 1,
            IsPropsBall = true,
            Hp = Run.levelInfo.BallMaxHp * Tuning.props_ball_hp_factor,
        };

        void OfferReviveOrFail()
        {
            if (!Run.gameData.CanRevive() || !ADInterface.Instance.IsRewardedVideoReady())
            {
                controller.Fail();
                return;
            }
            GameUIManager.Ins.ShowView(WindowType.ReviveView);
            controller.Request(GameState.Pause);
        }
    }
}
