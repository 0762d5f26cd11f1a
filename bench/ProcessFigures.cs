namespace Bench;

/// <summary>
/// The process's own figures, read without the process-inspection library: a player's game never loads it, so
/// a run that did would count its code and data in the resident memory it prints.
/// </summary>
public static class ProcessFigures
{
    /// <summary>Processor time of every thread of the process so far.</summary>
    public static TimeSpan ProcessorTime => Environment.CpuUsage.TotalTime;

    /// <summary>Resident memory in bytes (the second field of /proc/self/statm, in pages); 0 where there is no such file.</summary>
    public static long ResidentBytes
    {
        get
        {
            try
            {
                var fields = File.ReadAllText("/proc/self/statm").Split(' ');
                return long.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) * Environment.SystemPageSize;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                return 0;
            }
        }
    }
}
