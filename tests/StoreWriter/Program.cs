// A stand-in for the game that the store's crash tests kill at random moments: it sets an increasing value as
// fast as a frame loop would (plus a float of the same number) and prints each value once it is set, with the
// milliseconds of its own clock at that moment.
using System.Globalization;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

var folder = args[0];
using var store = new FilePreferenceStore(folder, new MemoryLog());
var start = store.GetInt("counter");
var clock = System.Diagnostics.Stopwatch.StartNew();
Console.Out.WriteLine("ready " + start.ToString(CultureInfo.InvariantCulture));
Console.Out.Flush();
for (var i = start + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetFloat("counterFloat", i / 7f);
    Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture) + " " + clock.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
    Thread.Sleep(2);
}
