using Whirlblade.ContentGen.Art;

namespace Whirlblade.ContentGen.Report;

/// <summary>
/// A bar chart of the seconds each level took (competent pass in blue, slow pass in orange beside it);
/// time summed over a level's attempts, capped at five minutes; a level not won within the retry limit has
/// a red cap; a grey grid line marks every minute, a tick under the axis every fifth level.
/// </summary>
public static class BalanceChart
{
    public const int WIDTH = 1200, HEIGHT = 500, MARGIN = 40;
    public const float MAX_SECONDS = 300;

    public static byte[] Draw(List<CampaignLevel> strong, List<CampaignLevel> weak)
    {
        var px = new byte[WIDTH * HEIGHT * 4];
        Fill(px, 0, 0, WIDTH, HEIGHT, 250, 250, 250);
        int plotH = HEIGHT - 2 * MARGIN;
        for (int minute = 0; minute <= MAX_SECONDS / 60; minute++)
        {
            int y = HEIGHT - MARGIN - (int)(minute * 60 / MAX_SECONDS * plotH);
            Fill(px, MARGIN, y, WIDTH - MARGIN, y + 1, 200, 200, 200);
        }
        int n = Math.Max(strong.Count, weak.Count);
        if (n == 0) return PngWriter.Encode(WIDTH, HEIGHT, px);
        float slot = (WIDTH - 2f * MARGIN) / n;
        // A tick under every fifth level, a longer one under every tenth.
        for (int i = 0; i < n; i++)
        {
            int level = (i < strong.Count ? strong[i].Level : weak[i].Level);
            if (level % 5 != 0) continue;
            int x = MARGIN + (int)(i * slot + slot * 0.5f);
            Fill(px, x - 1, HEIGHT - MARGIN + 4, x + 1, HEIGHT - MARGIN + (level % 10 == 0 ? 22 : 12), 90, 90, 90);
        }
        Bars(px, strong, slot, 0, plotH, 50, 110, 200);
        Bars(px, weak, slot, 1, plotH, 235, 140, 40);
        return PngWriter.Encode(WIDTH, HEIGHT, px);
    }

    private static void Bars(byte[] px, List<CampaignLevel> levels, float slot, int side, int plotH, byte r, byte g, byte b)
    {
        float barW = Math.Max(1, slot * 0.4f);
        for (int i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            float seconds = 0;
            foreach (var a in l.Attempts) seconds += a.Seconds;
            int h = (int)(Math.Min(seconds, MAX_SECONDS) / MAX_SECONDS * plotH);
            int x0 = MARGIN + (int)(i * slot + slot * 0.1f + side * barW);
            int x1 = x0 + (int)barW;
            int bottom = HEIGHT - MARGIN;
            Fill(px, x0, bottom - h, x1, bottom, r, g, b);
            if (!l.Won) Fill(px, x0, bottom - h - 8, x1, bottom - h, 210, 30, 30);
        }
    }

    private static void Fill(byte[] px, int x0, int y0, int x1, int y1, byte r, byte g, byte b)
    {
        x0 = Math.Clamp(x0, 0, WIDTH); x1 = Math.Clamp(x1, 0, WIDTH);
        y0 = Math.Clamp(y0, 0, HEIGHT); y1 = Math.Clamp(y1, 0, HEIGHT);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * WIDTH + x) * 4;
                px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255;
            }
    }
}
