namespace Morwen.Runtime.Battle.Paths;

// The penalty blur: a separable box blur of kernel size 2b + 1, read with the border node repeated.
public sealed partial class Grid
{
    /// <summary>
    /// Smooths the penalties with a (2b + 1)-square box, rounding halves to even. Reads beyond the border take
    /// the border node, also on a grid narrower than the kernel.
    /// </summary>
    public void BlurPenaltyMap(int blurSize)
    {
        if (grid is null || gridSizeX == 0 || gridSizeY == 0)
            return;
        var b = Math.Max(0, blurSize);
        var kernelSize = b * 2 + 1;
        var kernelArea = (float)(kernelSize * kernelSize);
        var horizontal = new int[gridSizeX, gridSizeY];
        for (var y = 0; y < gridSizeY; y++)
        {
            var sum = 0;
            for (var i = -b; i <= b; i++)
                sum += grid[ClampX(i), y].movementPenalty;
            horizontal[0, y] = sum;
            for (var x = 1; x < gridSizeX; x++)
            {
                sum += grid[ClampX(x + b), y].movementPenalty - grid[ClampX(x - b - 1), y].movementPenalty;
                horizontal[x, y] = sum;
            }
        }
        for (var x = 0; x < gridSizeX; x++)
        {
            var sum = 0;
            for (var i = -b; i <= b; i++)
                sum += horizontal[x, ClampY(i)];
            for (var y = 0; y < gridSizeY; y++)
            {
                if (y > 0)
                    sum += horizontal[x, ClampY(y + b)] - horizontal[x, ClampY(y - b - 1)];
                var blurred = (int)MathF.Round(sum / kernelArea);
                grid[x, y].movementPenalty = blurred;
                penaltyMin = Math.Min(penaltyMin, blurred);
                penaltyMax = Math.Max(penaltyMax, blurred);
            }
        }
    }

    private int ClampX(int x) => Math.Clamp(x, 0, gridSizeX - 1);

    private int ClampY(int y) => Math.Clamp(y, 0, gridSizeY - 1);
}
