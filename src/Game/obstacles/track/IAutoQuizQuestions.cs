namespace Game.Obstacles;

/// <summary>A quiz race's questions drawn from a seed, so that they stay the same between visits until the race is won.</summary>
public interface IAutoQuizQuestions
{
    /// <summary>The batches of the seeds <paramref name="seed"/> to <paramref name="seed"/> + <paramref name="batchCount"/> − 1, one after another.</summary>
    IQuizQuestions Build(int seed, int batchCount);
}
