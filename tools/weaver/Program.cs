using Mono.Cecil;
using Mono.Cecil.Cil;
using Purrlieu.Weaver;

if (args is not [var assemblyPath, var referenceList])
{
    Console.Error.WriteLine("usage: weaver ASSEMBLY FILE-THAT-LISTS-ITS-REFERENCES");
    return 2;
}

using var resolver = new DefaultAssemblyResolver();
foreach (var folder in File.ReadLines(referenceList).Select(Path.GetDirectoryName).Distinct())
    resolver.AddSearchDirectory(folder);

using var module = ModuleDefinition.ReadModule(assemblyPath, new()
{
    AssemblyResolver = resolver,
    InMemory = true,
    SymbolReaderProvider = new PortablePdbReaderProvider(),
    SymbolStream = new MemoryStream(File.ReadAllBytes(Path.ChangeExtension(assemblyPath, ".pdb"))),
});
if (new SlotWeaver(module).Weave())
    module.Write(assemblyPath, new() { WriteSymbols = true, DeterministicMvid = true });

return 0;
