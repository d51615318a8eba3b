/*
 * Turns the seconds left into label text. Draw takes the mode and count that the countdown's start
 * and tick code have already stored, picks one formatter and writes its string to the label. The
 * formatters only build strings, by integer division and remainder, so a started minute or hour is
 * cut, not rounded up. A null string means the label keeps what it shows.
 */
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

// The nine ways of showing the seconds left. Hours are never capped; modes 2 and 3 write only to a live label.
public sealed partial class NetCountdown
{
    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86400;
    private const int LastSecondOfDay = Day - 1;

    private void Draw()
    {
        var s = m_countdown;
        if (mode is 2 or 3)
        {
            if (EngineObject.IsAlive(text))
                text!.Text = mode == 2 ? Bracketed(s) : DaysAndHours(s);
            return;
        }
        // A negative count leaves the old text standing; 0 still passes, so the last tick draws a
        // zero time.
        if (s < 0)
            return;
        // Mode 7 gives null from 86400 seconds up, so its label first changes at 86399, as
        // 23:59:59.
        var shown = mode switch
        {
            0 => Letters(s),
            1 => Clock(s),
            4 => HoursAndMinutes(s),
            5 => Chinese(s),
            6 => $"{str}{s}{strEnd}",
            7 => s > LastSecondOfDay ? null : LongClock(s),
            8 => LongClock(s),
            _ => null,
        };
        if (shown is not null && EngineObject.IsAlive(text))
            text!.Text = shown;
    }

    private string Letters(int s) =>
        s < Minute ? $"{str}{s:D2}s{strEnd}"
        : s < Hour ? $"{str}{s / Minute:D2}m{s % Minute:D2}s{strEnd}"
        : $"{str}{s / Hour:D2}h{s % Hour / Minute:D2}m{strEnd}";

    private string Clock(int s) =>
        s < Minute ? $"{str}00:{s:D2}{strEnd}"
        : s < Hour ? $"{str}{s / Minute:D2}:{s % Minute:D2}{strEnd}"
        : $"{str}{s / Hour:D2}:{s % Hour / Minute:D2}:{s % Minute:D2}{strEnd}";

    private string Bracketed(int s) => s > 0 ? $"{str}({s:D2}s)" : str;

    /// <summary>
    /// Leaves out str and strEnd: 90000 gives 1 day and 1 hour, and 0 empties the label.
    /// </summary>
    private static string DaysAndHours(int s) => s > 0 ? $"剩余时间:{s / Day}天{s % Day / Hour}小时" : "";

    // Minutes only, no seconds: under a minute shows 00:00.
    private string HoursAndMinutes(int s) =>
        s < Minute ? $"{str}00:00{strEnd}"
        : s < Hour ? $"{str}00:{s / Minute:D2}{strEnd}"
        : $"{str}{s / Hour:D2}:{s % Hour / Minute:D2}{strEnd}";

    // A full minute still shows as 60 seconds.
    private string Chinese(int s)
    {
        if (s <= Minute)
            return $"{str}{s:D2}秒{strEnd}";
        if (s < Hour)
            return $"{str}{s / Minute:D2}分{s % Minute:D2}秒{strEnd}";
        if (s < Day)
            return $"{str}{s / Hour:D2}小时{s % Hour / Minute:D2}分{s % Minute:D2}秒{strEnd}";
        // The seconds beyond whole days: 90061 leaves 3661, shown after 1 day as 01, 01 and 01.
        var r = s % Day;
        return $"{str}{s / Day}天{r / Hour:D2}小时{r % Hour / Minute:D2}分{r % Minute:D2}秒{strEnd}";
    }

    private string LongClock(int s) =>
        s < Minute ? $"{str}00:00:{s:D2}{strEnd}"
        : s < Hour ? $"{str}00:{s / Minute:D2}:{s % Minute:D2}{strEnd}"
        : $"{str}{s / Hour:D2}:{s % Hour / Minute:D2}:{s % Minute:D2}{strEnd}";
}
