/*
 * Reads the machine's local time anew at each call, so two reads can differ.
 */
namespace Paddy.Engine;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
