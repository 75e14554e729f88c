/*
 * Declares an empty static class, without state or behaviour.
 */
namespace Qingya.Harness;

internal static class Seed;
