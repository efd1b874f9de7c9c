using Engine.Core;

namespace CatTarvo;

public static class Program
{
    public static int Main(string[] args)
    {
        Log.Info("Cat Tarvo 2");
        return 0;
    }
}
