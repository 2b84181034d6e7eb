using Caseboard.Engine;

// Writes keys into a store, flushes, says so, and waits to be killed: the tests check nothing flushed is lost.
// With "lock" it holds the data folder as a running game does, and waits to be killed.
if (args[1] == "lock")
{
    using var held = InstanceLock.Acquire(args[0], "Caseboard");
    Console.WriteLine("locked");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
var store = PrefStore.Open(args[0], new StderrLog());
int n = int.Parse(args[1]);
for (int i = 0; i < n; i++)
{
    store.SetInt("k" + i, i);
    store.SetString("t" + i, "text \uD800 " + i);
}
store.Flush();
store.SetInt("unflushed", 1);
Console.WriteLine("flushed");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
