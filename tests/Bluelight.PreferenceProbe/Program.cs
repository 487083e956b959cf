using Bluelight.Engine;

// Saves preferences as fast as it can until it is killed; the kill test then checks the file it
// leaves behind still loads.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Bluelight.PreferenceProbe <preferences file>");
    return 2;
}

var store = new FilePreferenceStore(args[0]);
for (var i = 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetInt("mirror", -i);
    store.SetFloat("fraction", i * 0.1f);
    store.SetFloat("constant", 0.1f);
    store.Flush();
}
