/*
 * Packs one folder into another, exiting with 0 on success, 1 on content mistakes and 2 on wrong
 * arguments.
 */
using Verdanta.Packer;

if (args is [var source, var target])
    return ContentPacker.Run(source, target);
Console.Error.WriteLine("Usage: Verdanta.Packer CONTENT_FOLDER OUTPUT_FOLDER");
return 2;
