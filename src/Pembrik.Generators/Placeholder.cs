/*
 * Holds the generator's name as a constant.
 */
namespace Pembrik.Generators
{
    internal static class GeneratorInfo
    {
        public const string Name = "Pembrik.Generators";
    }
}
