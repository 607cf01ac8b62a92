namespace Phagefire.Tests.Game.combat;

public class VirusHealthTextTests
{
    [Theory]
    [InlineData(1f, "1")]
    [InlineData(37.9f, "37")]
    [InlineData(999.9f, "999")]
    [InlineData(1000f, "1.0k")]
    [InlineData(12_500f, "12.5k")]
    // The quotient rounds to one decimal, so the top of a tier reads as 1000 of it.
    [InlineData(999_999f, "1000.0k")]
    [InlineData(1_000_000f, "1.0M")]
    [InlineData(1_260_000f, "1.3M")]
    // Bounds are 32-bit floats: 999,999,999 is already 10^9.
    [InlineData(999_999_999f, "1.0B")]
    [InlineData(4.25e10f, "42.5B")]
    [InlineData(1e12f, "1.0T")]
    [InlineData(7.77e14f, "777.0T")]
    [InlineData(1e15f, "1.0Q")]
    [InlineData(3e18f, "3000.0Q")]
    public void Health_reads_in_plain_digits_then_k_M_B_T_and_Q(float health, string text)
    {
        Assert.Equal(text, VirusHealthText.Format(health));
    }
}
