using Xunit;

namespace Ninefall.Tests.Player.Stats;

public sealed class ScoreHistogramTests
{
    // A bucket holds its lower edge and everything up to the next one's, the last one all above.
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(249, 2)]
    [InlineData(250, 3)]
    [InlineData(999, 4)]
    [InlineData(1000, 5)]
    [InlineData(4999, 6)]
    [InlineData(5000, 7)]
    [InlineData(int.MaxValue, 7)]
    public void A_score_falls_in_the_bucket_whose_lower_edge_it_reaches(int score, int bucket)
    {
        Assert.Equal(bucket, ScoreHistogram.BucketOf(score));
    }

    [Theory]
    [InlineData(0, "0", "EndlessScoreBucket_0")]
    [InlineData(2, "100", "EndlessScoreBucket_100")]
    [InlineData(5, "1k", "EndlessScoreBucket_1000")]
    [InlineData(6, "2.5k", "EndlessScoreBucket_2500")]
    [InlineData(7, "5k+", "EndlessScoreBucket_5000")]
    public void A_bucket_is_named_and_stored_by_its_lower_edge(int bucket, string label, string key)
    {
        Assert.Equal(label, ScoreHistogram.Label(bucket));
        Assert.Equal(key, ScoreHistogram.Key(bucket));
    }
}
