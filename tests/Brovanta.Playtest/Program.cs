/*
 * Answers commands read from standard input through one shared driver until the input ends.
 */
using System.Text;
using Brovanta.Playtest;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
// Given standard error, so that its writing stays apart from the answers.
using var driver = new PlaytestDriver(Console.Error);
var commands = new CommandInterpreter(driver);
while (Console.ReadLine() is { } line)
    if (!string.IsNullOrWhiteSpace(line)) Console.WriteLine(commands.Answer(line));
